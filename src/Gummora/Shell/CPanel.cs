using System.Collections;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// One named panel of the interface. Showing and hiding play its clips in real time, so they run
/// even while the game is paused; <see cref="uiAnimation"/> counts the clips running over all
/// panels, and page switches wait for it.
/// </summary>
public sealed class CPanel : Behaviour, IUiPosed
{
    /// <summary>Panels whose show or hide clip is running now.</summary>
    public static int uiAnimation;

    /// <summary>While set, page switches leave the panel alone; cleared whenever the panel becomes active.</summary>
    public bool freez;

    bool _isPlaying;

    public string hide = "";
    public string show = "";
    public string currentClip = "";
    public ClipPlayer? anim;

    /// <summary>The looks of the clips, shared by all panels (for the renderer).</summary>
    public IReadOnlyDictionary<string, PanelClip>? clips;

    Routine? clipRoutine;

    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            if (_isPlaying == value) return;
            _isPlaying = value;
            uiAnimation += value ? 1 : -1;
        }
    }

    public UiPose pose =>
        anim?.clip is { } clip && clips != null && clips.TryGetValue(clip, out var def) ? def.Evaluate(anim.progress) : UiPose.Rest;

    protected override void Awake() => anim ??= gameObject.GetComponent<ClipPlayer>();

    protected override void OnEnable() => freez = false;

    // Deactivated from outside in mid-clip: the clip is over, or every later page switch would wait forever.
    protected override void OnDisable()
    {
        clipRoutine = null;
        isPlaying = false;
    }

    public bool GetVisible() => gameObject.activeSelf;

    public void SetVisible(bool visible, bool immediate)
    {
        if (gameObject.activeSelf == visible) return;
        currentClip = "";
        if (visible)
        {
            gameObject.SetActive(true);
            if (show.Length == 0) return;
            currentClip = show;
        }
        else
        {
            if (hide.Length == 0)
            {
                gameObject.SetActive(false);
                return;
            }
            currentClip = hide;
        }

        if (immediate)
        {
            // Straight to the clip's last frame. A hidden panel goes inactive too, or it would stay
            // on screen in its hidden look, catching presses, and never show again.
            anim?.Sample(currentClip, anim.GetLength(currentClip));
            if (!visible) gameObject.SetActive(false);
            return;
        }
        Run(currentClip, deactivateAtEnd: !visible);
    }

    /// <summary>Plays a clip unless one is already playing on this panel.</summary>
    public void PlayClip(string clip)
    {
        if (!isPlaying) Play(clip);
    }

    public void Play(string clip) => Run(clip, deactivateAtEnd: clip == hide && clip.Length > 0);

    void Run(string clip, bool deactivateAtEnd)
    {
        StopRoutine(clipRoutine);
        clipRoutine = StartRoutine(ClipRoutine(clip, deactivateAtEnd));
    }

    IEnumerator ClipRoutine(string clip, bool deactivateAtEnd)
    {
        isPlaying = true;
        float length = anim?.GetLength(clip) ?? 0f;
        float time = 0f;
        anim?.Sample(clip, 0f);
        while (time + Routine.TimeTolerance < length)
        {
            yield return null;
            time += Math.Clamp(Time.unscaledDeltaTime, 0f, GameTime.maximumDeltaTime);
            anim?.Sample(clip, time);
        }
        isPlaying = false;
        clipRoutine = null;
        if (deactivateAtEnd) gameObject.SetActive(false);
    }
}
