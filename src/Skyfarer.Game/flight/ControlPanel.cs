using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Input;

namespace Skyfarer.Game.Flight;

/// <summary>
/// Collects the helicopter's held command keys from the touch-control kit every physics step and
/// hands them, in command order, to whoever listens (the helicopter's flight model).
/// </summary>
public sealed class ControlPanel : Component
{
    /// <summary>The first present instance, kept while it exists.</summary>
    public static ControlPanel? ins { get => ClassWide.Get<ControlPanel>(); set => ClassWide.Set(value); }

    public AudioSource? MusicSound;
    public KeyCode SpeedUp = KeyCode.Space;
    public KeyCode SpeedDown = KeyCode.C;
    public KeyCode Forward = KeyCode.W;
    public KeyCode Back = KeyCode.S;
    public KeyCode Left = KeyCode.A;
    public KeyCode Right = KeyCode.D;
    public KeyCode TurnLeft = KeyCode.Q;
    public KeyCode TurnRight = KeyCode.E;
    public KeyCode MusicOffOn = KeyCode.M;

    public KeyCode[] keyCodes = Array.Empty<KeyCode>();

    /// <summary>Raised every physics step with the held commands (also when none is held).</summary>
    public event Action<PressedKeyCode[]>? KeyPressed;

    // One reusable array per possible count: listeners read the keys at once, so a step allocates nothing.
    readonly PressedKeyCode[][] m_PressedByCount = new PressedKeyCode[9][];
    readonly PressedKeyCode[] m_Collected = new PressedKeyCode[8];

    protected override void OnCreate()
    {
        keyCodes = new[] { SpeedUp, SpeedDown, Forward, Back, Left, Right, TurnLeft, TurnRight };
        for (int n = 0; n < m_PressedByCount.Length; n++) m_PressedByCount[n] = new PressedKeyCode[n];
    }

    protected override void OnStart() => ClassWide.Claim(this);

    protected override void OnPhysicsStep()
    {
        var kit = Runtime.TouchControls;
        int count = 0;
        for (int i = 0; i < keyCodes.Length && count < m_Collected.Length; i++)
            if (kit.IsKeyHeld(keyCodes[i])) m_Collected[count++] = (PressedKeyCode)i;

        if (KeyPressed is { } listeners)
        {
            var pressed = m_PressedByCount[count];
            Array.Copy(m_Collected, pressed, count);
            listeners(pressed);
        }

        if (kit.IsKeyHeld(MusicOffOn) && MusicSound is { } music && music.Volume != 1f)
        {
            music.Volume = 1f;
            music.Play();
        }
    }
}
