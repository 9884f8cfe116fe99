namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;

/// <summary>A throw of a ball onto the field: reports running until the ball has landed and the unit stands there.</summary>
public abstract class BallThrowTask : BC_Action
{
    private BehaviourStatus currentState;

    protected BallThrowTask()
    {
        ThrowEnd = OnThrowEnd;
        Landed = OnLanded;
    }

    protected Action ThrowEnd { get; }
    protected Action Landed { get; }

    protected override void OnStart()
    {
        currentState = BehaviourStatus.Running;
        Throw();
    }

    protected override BehaviourStatus OnTick() => currentState;

    /// <summary>Starts the throw with <see cref="ThrowEnd"/> and <see cref="Landed"/> as its callbacks.</summary>
    protected abstract void Throw();

    /// <summary>The thrower goes back to standing.</summary>
    protected abstract void OnThrowEnd();

    /// <summary>The pet comes out where the ball landed.</summary>
    protected abstract void ShowPet();

    private void OnLanded()
    {
        // A throw cut short by a disabled tree must not finish a later run of this task.
        if (!IsRunning) return;
        ShowPet();
        currentState = BehaviourStatus.Success;
    }
}
