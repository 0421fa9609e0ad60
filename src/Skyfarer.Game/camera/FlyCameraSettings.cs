using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>The scene's follow speeds for the automatic follow camera (<see cref="AutoCam.ins"/>), handed over before the first frame.</summary>
public sealed class FlyCameraSettings : Component
{
    public float moveSpeed = 3f, turnSpeed = 1f, rollSpeed = 0.2f;

    protected override void OnStart() => Apply();

    /// <summary>Once the whole scene has started, for a follow camera that started after this.</summary>
    protected override void OnSceneReady() => Apply();

    void Apply()
    {
        if (ClassWide.Live<AutoCam>() is not { } cam) return;
        cam.m_MoveSpeed = moveSpeed;
        cam.m_TurnSpeed = turnSpeed;
        cam.m_RollSpeed = rollSpeed;
    }
}
