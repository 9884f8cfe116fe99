namespace Zelk;

using PetDash.Engine.Scene;

#pragma warning disable IDE1006 // the kit's established type name
/// <summary>The four coefficients of one damped-spring step; refilled each frame.</summary>
public class tDampedSpringMotionParams : ITemplateCopy
#pragma warning restore IDE1006
{
    public float m_posPosCoef;
    public float m_posVelCoef;
    public float m_velPosCoef;
    public float m_velVelCoef;

    public void Reset()
    {
        m_posPosCoef = 0;
        m_posVelCoef = 0;
        m_velPosCoef = 0;
        m_velVelCoef = 0;
    }

    /// <summary>Each copied spring gets its own coefficients.</summary>
    public object CopyForInstance() => MemberwiseClone();
}
