using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>
/// Owns the frame rate and the player's power saving, which halves it; the choice is kept in the
/// settings store and applied as the game starts.
/// </summary>
public sealed class FrameAssistant : Behaviour
{
    public const string keyBattery = "set_Battery";

    public static FrameAssistant? main { get; private set; }

    public int BaseFPS = 60;
    public bool isBattery;

    public bool IsPowerSaving => isBattery;

    protected override void Awake()
    {
        main = this;
        // The stored choice is applied without writing it back, so starting the game saves nothing.
        Apply(QuorvelPrefs.GetBool(keyBattery, false));
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public void SetBattery(bool bSet)
    {
        Apply(bSet);
        QuorvelPrefs.SetBool(keyBattery, bSet);
        QuorvelPrefs.Save();
    }

    void Apply(bool bSet)
    {
        isBattery = bSet;
        Time.targetFrameRate = bSet ? BaseFPS / 2 : BaseFPS;
    }
}
