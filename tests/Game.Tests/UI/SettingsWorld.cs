namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Tests;
using PetDash.Game.UI;

/// <summary>The game scene on a data folder of a player who owns one pet, with marketing mode as asked.</summary>
internal sealed class SettingsWorld : TestWorld
{
    public const string OnePet = """{"Level":2,"CoinAmount":40,"collectedPets":[{"Name":"Bunny","Level":1}],"collectedSkins":[0],"currentSkin":0}""";

    private readonly bool marketing;

    public SettingsWorld(bool marketing = false, string profile = OnePet)
        : base(new TestWorldBuilder().WithDataFolder().WithProfile(profile))
    {
        this.marketing = marketing;
        Start();
    }

    public GameplayUI Ui => GameplayUI.Instance;
    public UISetting Panel => Ui.UISetting;
    public UIMarketting Marketing => World.FindComponent<UIMarketting>(includeInactive: true)!;
    public RecordingHaptics Haptics => (RecordingHaptics)World.Services.Get<IHaptics>();

    /// <summary>Quits, starts the game again on the same folder and waits on the start screen.</summary>
    public void QuitAndStartAgain()
    {
        Restart();
        Start();
    }

    /// <summary>Opens the settings with the gear, as a player does, and waits for the card to settle.</summary>
    public void OpenSettings()
    {
        Press(Ui.openSettingButton);
        World.StepSeconds(0.4f);
        Assert.True(Panel.SceneObject.ActiveInHierarchy, "the gear did not open the settings");
    }

    /// <summary>A tap on the middle of the element, which must be what a touch there lands on; the release clicks it a frame later.</summary>
    public void Press(Component element)
    {
        var at = ScreenCentre(element.SceneObject);
        Assert.Same(element.SceneObject, World.Ui.Raycast(at)?.GetComponentInParent<UiButton>()?.SceneObject);
        Tap(at);
        World.StepFrames(1);
    }

    private void Start()
    {
        GameSetting.Instance.IsMaketingMode = marketing;
        LoadGame(frames: 6);
        SettleCamera();
    }
}
