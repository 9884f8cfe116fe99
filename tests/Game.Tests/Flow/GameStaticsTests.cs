using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PetDash.Game.Tests.Flow;

using PetDash.Game.Flow;
using PetDash.Game.Tests.Playthrough;

public class GameStaticsTests
{
    [Fact]
    public void Tearing_down_a_world_puts_every_static_of_the_game_back_as_it_was()
    {
        using (var first = new GameWorld(GameWorld.OwnerOf()))
            first.World.StepFrames(2);
        var clean = Statics();

        using (var play = new PlaythroughWorld())
        {
            Assert.True(play.PlayUntil(() => play.Game.CurrentState == GameplayState.Runing, 30));
            play.PlayUntil(() => false, 5);
            Assert.NotEqual(clean, Statics());
        }

        var left = Statics().Where(s => !Equals(clean[s.Key], s.Value)).Select(s => s.Key);
        Assert.Empty(left);
    }

    /// <summary>
    /// Every static of the game that can change: plain fields by value or identity, collections by count (their
    /// contents are the game's). Constants, read-only values and the compiler's own caches are left out.
    /// </summary>
    private static Dictionary<string, string> Statics()
    {
        var found = new Dictionary<string, string>();
        foreach (var type in GameTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.FieldType.IsArray) continue;
                var value = field.GetValue(null);
                if (field.IsInitOnly && value is not ICollection) continue;
                found[type + "." + field.Name] = Describe(value);
            }
        }
        return found;
    }

    /// <summary>The game's own types, and the generic kit bases as each game type closes them.</summary>
    private static IEnumerable<Type> GameTypes()
    {
        var game = typeof(Gameplay).Assembly;
        var types = new HashSet<Type>();
        foreach (var type in game.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<')) continue;
            // The list of resets itself serves the whole process.
            if (type.Name == "GameStatics") continue;
            if (!type.IsGenericTypeDefinition) types.Add(type);
            for (var b = type.BaseType; b != null; b = b.BaseType)
                if (b.IsConstructedGenericType && b.Assembly == game) types.Add(b);
        }
        return types;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        ICollection c => "count " + c.Count,
        string or ValueType => value.ToString()!,
        _ => "object " + RuntimeHelpers.GetHashCode(value),
    };
}
