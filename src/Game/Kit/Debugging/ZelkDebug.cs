using System.Numerics;

namespace Zelk;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;

/// <summary>The kit's front to the engine log and to short-lived 3D labels.</summary>
public static class ZelkDebug
{
    public const string Debug3DTextPath = "Debug3DText";

    public static void Log(string text, LogType type = LogType.Info)
    {
        var log = World.Current.Log;
        switch (type)
        {
            case LogType.Info: log.Info(text); break;
            case LogType.Warning: log.Warning(text); break;
            case LogType.Error: log.Error(text); break;
        }
    }

    /// <summary>Shows <paramref name="text"/> at a world position in a colour for <paramref name="showTime"/> seconds.</summary>
    public static void DebugText3D(string text, Vector3 position, Colour color, int fontSize, float showTime)
    {
        var label = Spawn(text, position, fontSize, showTime);
        label.Colour = color;
    }

    /// <summary>As the coloured form, keeping the template's colour.</summary>
    public static void DebugText3D(string text, Vector3 position, int fontSize, float showTime) => Spawn(text, position, fontSize, showTime);

    private static TextLabel3D Spawn(string text, Vector3 position, int fontSize, float showTime)
    {
        var world = World.Current;
        var o = world.Instantiate(Template(world));
        o.Transform.Position = position;
        var label = o.GetComponent<TextLabel3D>()!;
        label.Text = text;
        label.FontSize = fontSize;
        o.GetComponent<Debug3DText>()!.ShowDuration = showTime;
        return label;
    }

    /// <summary>The registered label template, or a plain one made and registered on first use.</summary>
    private static SceneObject Template(World world)
    {
        var template = world.Resources.Load<SceneObject>(Debug3DTextPath);
        if (template != null) return template;
        template = new SceneObject(Debug3DTextPath);
        template.AddComponent<TextLabel3D>();
        template.AddComponent<Debug3DText>();
        world.Resources.Register(Debug3DTextPath, template);
        return template;
    }
}
