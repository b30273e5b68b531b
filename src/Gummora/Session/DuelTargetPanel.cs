using System.Collections;
using Gummora.Blockers;
using Gummora.Engine;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// The duel goal panel: counts both sides' jam every 0.3 s once the board is calm, and eases the
/// tug-of-war bar toward the player's share. The goal check reads the counts.
/// </summary>
public sealed class DuelTargetPanel : Behaviour
{
    public const string jamA = BlockerKinds.JamA;
    public const string jamB = BlockerKinds.JamB;

    /// <summary>The bar's clip: the renderer reads its progress as the player's share.</summary>
    public const string fillClip = "fill";

    /// <summary>Bar speed, in shares per second of real time.</summary>
    const float speed = 0.3f;

    public static int jamAcount;
    public static int jamBcount;

    /// <summary>The player may move; false while the opponent plays.</summary>
    public static bool playerTurn = true;

    /// <summary>The two characters' animations.</summary>
    public ClipPlayer? player;
    public ClipPlayer? ai;

    /// <summary>The bar's fill, driven through its "fill" clip.</summary>
    public ClipPlayer? progressBar;

    public float progress = 0.5f;
    public float target = 0.5f;

    /// <summary>A tutorial is showing: counting waits for it to close.</summary>
    public static Func<bool> tutorialRunning = () => false;

    Routine? counting;

    protected override void OnEnable() => counting = StartRoutine(Counting());

    protected override void OnDisable() => StopRoutine(counting);

    IEnumerator Counting()
    {
        while (tutorialRunning()) yield return null;
        yield return Utils.WaitFor(() => CPanel.uiAnimation == 0, 0.1f);
        yield return Utils.WaitFor(() => SessionAssistant.main?.CanIWait() == true, 0.3f);
        while (true)
        {
            Recount();
            yield return new WaitForSeconds(0.3f);
        }
    }

    /// <summary>Counts both sides' jam cells on the board.</summary>
    public static void CountJam()
    {
        jamAcount = BlockerCensus.JamOf(jamA);
        jamBcount = BlockerCensus.JamOf(jamB);
    }

    /// <summary>Counts both sides' jam and sets where the bar heads.</summary>
    public void Recount()
    {
        CountJam();
        if (jamAcount + jamBcount > 0) target = (float)jamAcount / (jamAcount + jamBcount);
        else progress = 0.5f;
    }

    protected internal override void Update()
    {
        float step = speed * GameLoop.Current.time.unscaledDeltaTime;
        progress = Math.Clamp(progress + Math.Clamp(target - progress, -step, step), 0f, 1f);
        progressBar?.Sample(fillClip, progress * progressBar.GetLength(fillClip));
    }

    /// <summary>The statics back to a fresh game's.</summary>
    public static void Clear()
    {
        jamAcount = 0;
        jamBcount = 0;
        playerTurn = true;
        tutorialRunning = () => false;
    }
}
