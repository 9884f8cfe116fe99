using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Flow;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// One lesson below the <see cref="TutorialManager"/>: when it may begin, what it shows while it runs and what ends
/// it. Its completion is the profile flag of its <see cref="Type"/>, so a finished lesson never runs again.
/// A lesson waits (not entered, not complete), runs (<see cref="IsEnter"/>) or is complete.
/// </summary>
public abstract class TutorialStep : Component
{
    /// <summary>Ordinal in the analytics event names only.</summary>
    public int index = 1;
    public string description = "";
    public bool showInfo;
    public string? icon;
    public TutorialType Type;

    /// <summary>True from <see cref="OnEnter"/> until <see cref="OnEnd"/>; not saved.</summary>
    public bool IsEnter { get; protected set; }

    /// <summary>Whether this session's <see cref="DOComplete"/> ran, as against a flag set by someone else.</summary>
    public bool CompletedHere { get; private set; }

    public string Info => description;
    public string? Icon => icon;

    public bool IsComplete
    {
        get => TutorialFlags.Get(Type);
        set => TutorialFlags.Set(Type, value);
    }

    /// <summary>The ground point the lesson leads the player to now, if any.</summary>
    public virtual Vector3? Target => null;

    /// <summary>The button the lesson's hand points at now, if any.</summary>
    public virtual UiButton? Button => null;

    protected static Gameplay Game => Gameplay.Instance;
    protected static TutorialManager Manager => TutorialManager.Instance;
    protected static GameplayUI Hud => GameplayUI.Instance;

    /// <summary>Once, when the manager registers the lesson.</summary>
    public virtual void Setup()
    {
    }

    public virtual bool CanEnterTutorial() => true;

    /// <summary>The lesson begins: its hint shows and the start is reported.</summary>
    public virtual void OnEnter()
    {
        World.Log.Info("Tutorial Start: " + Name);
        IsEnter = true;
        if (showInfo)
        {
            var panel = Hud.UITutorialInfo;
            panel.LoadTutorial(Info, Icon);
            panel.SceneObject.SetActive(true);
        }
        AnalyticWrapper.StartTutorial(index, Type);
    }

    /// <summary>Each frame while it runs.</summary>
    public virtual void OnUpdate()
    {
    }

    /// <summary>The lesson stops, finished or not: everything it showed goes.</summary>
    public virtual void OnEnd()
    {
        IsEnter = false;
        World.Log.Info("Tutorial End: " + Name);
        if (showInfo) Hud.UITutorialInfo.SceneObject.SetActive(false);
    }

    public virtual void DOComplete()
    {
        IsComplete = true;
        CompletedHere = true;
        OnEnd();
        AnalyticWrapper.CompleteTutorial(index, Type);
        World.Log.Info("Tutorial Complete: " + Name);
    }

    /// <summary>Hides the next-level button, or shows it again in the home area where it belongs.</summary>
    protected static void ShowNextButton(bool show)
    {
        if (show && Game.CurrentState != GameplayState.Upgrade) return;
        Hud.nextLevelButton.SceneObject.SetActive(show);
    }
}
