namespace PetDash.Game.Models;

using PetDash.Engine.Animation;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;

/// <summary>
/// Where the game's models live and how a loaded model gets its game component: a "pet" file becomes a
/// <see cref="PetModel"/>, a "gatepet" a <see cref="GatePetModel"/>, a "trainer" an <see cref="EnemyModel"/>.
/// A file that lacks what its kind needs fails to load with the file and field named.
/// </summary>
public static class ModelCatalog
{
    public static readonly string[] Pets = { "Worm", "Bunny", "Chick", "Turtle", "Foxy", "Bee", "Frog", "Dragon" };
    public static readonly string[] GatePets = { "Slime", "Bat", "Crab" };

    /// <summary>Player skin models by skin value.</summary>
    public static readonly string[] Skins = { "boy", "girl", "ninja", "robot", "pirate" };

    public const int TrainerCount = 7;
    public const int FormCount = 3;
    public static readonly string[] Items = { "Candy", "Mushroom", "Egg", "Coin", "CoinMovingItem", CaptureBall };
    public const string CaptureBall = "CaptureBall";

    public static string PetPath(string name, int form) => "Pets/" + name + "_" + (form + 1);
    public static string GatePetPath(string name) => "GatePets/" + name;
    public static string SkinPath(int skin) => "Skins/" + Skins[skin];
    public static string TrainerPath(int id) => "Trainers/Trainer_" + id;

    /// <summary>Every model path the game loads.</summary>
    public static IEnumerable<string> AllPaths()
    {
        foreach (var pet in Pets)
            for (var form = 0; form < FormCount; form++) yield return PetPath(pet, form);
        foreach (var g in GatePets) yield return GatePetPath(g);
        for (var s = 0; s < Skins.Length; s++) yield return SkinPath(s);
        for (var t = 0; t < TrainerCount; t++) yield return TrainerPath(t);
        foreach (var i in Items) yield return i;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ResourceStore, object> registered = new();

    /// <summary>Makes <c>Resources.Load&lt;SceneObject&gt;</c> build model files, dressed for the game (once per store).</summary>
    public static void Register(ResourceStore store)
    {
        if (registered.TryAdd(store, registered)) ModelLoader.Register(store, Dress);
    }

    /// <summary>Adds the game component a model's kind calls for and fills it from the model's clips and anchors.</summary>
    public static void Dress(SceneObject model)
    {
        var info = model.GetComponent<ModelInfo>();
        if (info == null || info.Kind.Length == 0) return;
        var kind = ModelKind.Find(info.Kind) ?? throw new ModelFormatException(info.Source, "kind",
            $"unknown kind '{info.Kind}' (known: {string.Join(", ", Array.ConvertAll(ModelKind.All, k => k.Name))})");
        var problems = kind.Check(model);
        if (problems.Count > 0) throw new ModelFormatException(info.Source, "", string.Join("; ", problems));
        var player = model.GetComponent<AnimationPlayer>()!;
        AnimationClip Clip(string name) => player.GetClip(name)!;
        Transform Anchor(string name) => model.Transform.FindDeep(name)!;
        if (kind == ModelKind.Pet)
        {
            var pet = model.AddComponent<PetModel>();
            pet.Idle = Clip("Idle");
            pet.Runing = Clip("Runing");
            pet.Walk = Clip("Walk");
            pet.Die = Clip("Die");
            pet.NormalAttack = new ClipTransition(Clip("NormalAttack"), 0.1f);
            pet.SpecialAttack = new ClipTransition(Clip("SpecialAttack"), 0.1f);
            pet.healthUIPoint = Anchor("healthUIPoint");
            pet.projectilePoint = Anchor("projectilePoint");
            pet.FollowPlayerHeight = info.GetValue("followHeight");
        }
        else if (kind == ModelKind.GatePet)
        {
            var gate = model.AddComponent<GatePetModel>();
            gate.Idle = Clip("Idle");
            gate.Hit = Clip("Hit");
            gate.Die = Clip("Die");
            gate.Attack = Clip("Attack");
        }
        else if (kind == ModelKind.Trainer)
        {
            var trainer = model.AddComponent<EnemyModel>();
            trainer.ID = (EnemySkinID)(int)info.GetValue("id");
            trainer.handBall = Anchor("handBall");
            trainer.idle = Clip("Idle");
            trainer.win = Clip("Win");
            trainer.lose = Clip("Lose");
            trainer.throwball = Clip("ThrowBall");
        }
    }
}
