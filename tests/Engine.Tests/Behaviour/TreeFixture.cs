namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Scene;

/// <summary>A world with one tree, and scripted tasks that log their hooks into <see cref="Log"/>.</summary>
public sealed class TreeFixture : IDisposable
{
    public World World { get; } = TestWorld.Create();
    public BehaviourTree Tree { get; }
    public List<string> Log { get; } = new();

    public TreeFixture()
    {
        Tree = World.CreateObject("Tree").AddComponent<BehaviourTree>();
    }

    /// <summary>An action answering its script, one letter per tick: R running, S success, F failure; the
    /// last letter repeats. Logs "+name" on start, "name" and the letter on tick, "-name" on end.</summary>
    public ScriptedTask Act(string name, string script) => new(this, name, script);

    public ScriptedQuestion Ask(string name, string script) => new(this, name, script);

    /// <summary>Steps frames and returns the ticks of each, frames joined by " | ", a quiet frame as "-".</summary>
    public string Ticks(int frames)
    {
        var perFrame = new List<string>();
        for (var f = 0; f < frames; f++)
        {
            Log.Clear();
            World.Step(1f / 60f);
            var ticks = Log.Where(e => e[0] != '+' && e[0] != '-').ToList();
            perFrame.Add(ticks.Count == 0 ? "-" : string.Join(" ", ticks));
        }
        return string.Join(" | ", perFrame);
    }

    /// <summary>Steps one frame and returns everything logged in it.</summary>
    public string Frame()
    {
        Log.Clear();
        World.Step(1f / 60f);
        return string.Join(" ", Log);
    }

    internal BehaviourStatus Next(string name, string script, ref int position)
    {
        var letter = script[Math.Min(position++, script.Length - 1)];
        Log.Add(name + letter);
        return letter switch
        {
            'R' => BehaviourStatus.Running,
            'S' => BehaviourStatus.Success,
            'F' => BehaviourStatus.Failure,
            _ => throw new ArgumentException($"Script letter '{letter}'"),
        };
    }

    public void Dispose() => World.Dispose();
}
