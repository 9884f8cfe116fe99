namespace PetDash.Game;

/// <summary>Registers how each kind of level element is built.</summary>
public static class TrackFactories
{
    public static void Register()
    {
        LevelElementFactory.Register("gate", GateFactory.Gate);
        LevelElementFactory.Register("skinGate", GateFactory.SkinGate);
        LevelElementFactory.Register("coins", PickupFactory.Coins);
        LevelElementFactory.Register("items", PickupFactory.Items);
        LevelElementFactory.Register("arc", PickupFactory.Arc);
        LevelElementFactory.Register("obstacle", HazardFactory.Obstacle);
        LevelElementFactory.Register("jumpPad", HazardFactory.JumpPad);
        LevelElementFactory.Register("rocket", HazardFactory.Rocket);
        LevelElementFactory.Register("inGate", HomeGateFactory.InGate);
        LevelElementFactory.Register("endGate", HomeGateFactory.EndGate);
    }
}
