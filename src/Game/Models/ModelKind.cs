namespace PetDash.Game.Models;

using PetDash.Engine.Animation;
using PetDash.Engine.Scene;

/// <summary>What a kind of model must carry for the game code that plays it: clips, clip events and anchors.</summary>
public sealed record ModelKind(string Name, string[] Clips, (string Clip, string Event)[] Events, string[] Anchors)
{
    public static readonly ModelKind Pet = new("pet",
        new[] { "Idle", "Runing", "Walk", "Die", "NormalAttack", "SpecialAttack" },
        new[] { ("NormalAttack", PetModel.NormalAttackEventName), ("SpecialAttack", PetModel.SpecialAttackEventName) },
        new[] { "healthUIPoint", "projectilePoint" });

    public static readonly ModelKind GatePet = new("gatepet", new[] { "Idle", "Hit", "Die", "Attack" }, Array.Empty<(string, string)>(), Array.Empty<string>());

    public static readonly ModelKind Skin = new("skin",
        new[] { "Idle", "Run", "Walk", "Jump", "Shoot", "Hit", "Win", "Dead", "Lose", "ThrowBall", "CollectPet" },
        new[] { ("ThrowBall", "ThrowBall") },
        new[] { "BallHolder", "shootPoint" });

    public static readonly ModelKind Trainer = new("trainer", new[] { "Idle", "Win", "Lose", "ThrowBall" }, new[] { ("ThrowBall", "ThrowBall") }, new[] { "handBall" });

    public static readonly ModelKind Item = new("item", new[] { "Idle" }, Array.Empty<(string, string)>(), Array.Empty<string>());

    /// <summary>A building of the home area: only its idle loop (flags, a boat, a shopkeeper) is played.</summary>
    public static readonly ModelKind Building = new("building", new[] { "Idle" }, Array.Empty<(string, string)>(), Array.Empty<string>());

    public static readonly ModelKind[] All = { Pet, GatePet, Skin, Trainer, Item, Building };

    public static ModelKind? Find(string name) => Array.Find(All, k => k.Name == name);

    /// <summary>Every way <paramref name="model"/> falls short of its kind, as "file: field: problem" lines.</summary>
    public List<string> Check(SceneObject model)
    {
        var problems = new List<string>();
        var source = model.GetComponent<ModelInfo>()?.Source ?? model.Name;
        var player = model.GetComponent<AnimationPlayer>();
        foreach (var clip in Clips)
            if (player?.GetClip(clip) == null) problems.Add($"{source}: clips: a {Name} model needs a clip '{clip}'");
        foreach (var (clip, evt) in Events)
            if (player?.GetClip(clip) is AnimationClip c && !c.HasEvent(evt)) problems.Add($"{source}: clips '{clip}'.events: needs the event '{evt}'");
        foreach (var anchor in Anchors)
            if (model.Transform.FindDeep(anchor) == null) problems.Add($"{source}: parts: a {Name} model needs the anchor '{anchor}'");
        return problems;
    }
}
