namespace Gummora.Engine;

/// <summary>
/// Plays named clips of known length. The rules only wait on a clip; the renderer reads
/// <see cref="clip"/> and <see cref="progress"/> to animate. Playing an unknown name does nothing.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    // The clip lengths. A whole table given to a player without clips is shared, not copied (every
    // chip of a kind plays the same clips); the player copies it before adding a clip of its own.
    Dictionary<string, float> clips = noClips;
    bool clipsShared = true;
    static readonly Dictionary<string, float> noClips = new();

    // The length of the clip playing, kept so a frame need not look it up.
    float clipLength;

    public string? clip { get; private set; }
    public float clipTime { get; private set; }
    public bool looping { get; private set; }

    /// <summary>True while the clip is held at a time set from outside (see <see cref="Sample"/>).</summary>
    public bool driven { get; private set; }
    public bool unscaledTime;

    /// <summary>Raised with the clip's name when a non-looping clip reaches its end.</summary>
    public event Action<string>? completed;

    public void AddClip(string name, float length)
    {
        if (clipsShared)
        {
            clips = new Dictionary<string, float>(clips);
            clipsShared = false;
        }
        clips[name] = Math.Max(0f, length);
        if (name == clip) clipLength = clips[name];
    }

    /// <summary>Adds a table of clips; a player's first table is shared when nothing in it needs clamping, so the table must not change afterwards.</summary>
    public void SetClips(IEnumerable<KeyValuePair<string, float>> table)
    {
        if (clips.Count == 0 && table is Dictionary<string, float> whole && whole.Comparer == EqualityComparer<string>.Default && NoneNegative(whole))
        {
            clips = whole;
            clipsShared = true;
            if (clip != null) clipLength = clips.GetValueOrDefault(clip);
            return;
        }
        foreach (var (name, length) in table) AddClip(name, length);
    }

    static bool NoneNegative(Dictionary<string, float> table)
    {
        foreach (float length in table.Values)
            if (!(length >= 0f)) return false;
        return true;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public float GetLength(string name) => clips.TryGetValue(name, out var l) ? l : 0f;

    public bool IsPlaying() => clip != null;

    public bool IsPlaying(string name) => clip == name;

    /// <summary>0 at the start of the clip, 1 at its end.</summary>
    public float progress
    {
        get
        {
            if (clip == null) return 0;
            float length = clipLength;
            return length <= 0 ? 1f : Math.Clamp(clipTime / length, 0f, 1f);
        }
    }

    /// <summary>Starts a clip from its beginning; a clip of length 0 completes at once.</summary>
    public bool Play(string name, bool loop = false)
    {
        if (!clips.TryGetValue(name, out float length)) return false;
        clip = name;
        clipLength = length;
        clipTime = 0;
        looping = loop;
        driven = false;
        if (length <= 0 && !loop) Finish();
        Settle();
        return true;
    }

    /// <summary>
    /// Holds a clip at the given time, for an owner that moves the clip itself; the player's own
    /// clock leaves it alone until the next <see cref="Play"/> or <see cref="Stop"/>.
    /// </summary>
    public bool Sample(string name, float time)
    {
        if (!clips.TryGetValue(name, out float length)) return false;
        clip = name;
        clipLength = length;
        clipTime = Math.Clamp(time, 0f, length);
        looping = false;
        driven = true;
        Settle();
        return true;
    }

    public void Stop()
    {
        clip = null;
        clipTime = 0;
        driven = false;
        Settle();
    }

    protected override void Awake() => Settle();

    // Without a clip running on its own clock, Update has nothing to do, so the frame leaves it out.
    void Settle() => SetIdle(clip == null || driven);

    protected internal override void Update()
    {
        if (clip == null || driven) return;
        clipTime += unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float length = clipLength;
        if (clipTime + Routine.TimeTolerance < length) return;
        if (looping && length > 0) clipTime %= length;
        else Finish();
    }

    void Finish()
    {
        string done = clip!;
        clip = null;
        clipTime = 0;
        Settle();
        completed?.Invoke(done);
    }
}
