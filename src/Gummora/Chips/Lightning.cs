/*
 * Keeps a kinked line between two transforms while both are alive and active. CreateLightning
 * fills in the settings, Start sizes the arrays, and Update rebuilds the points, re-rolling the
 * kinks at the set frequency. Once an end is lost, Update calls Remove, and FadeOut destroys the
 * object after its clips.
 */
using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Chips;

/// <summary>A jagged line joining two objects; it re-shapes a few times a second and fades once an end is gone.</summary>
public sealed class Lightning : Behaviour
{
    public const string fadeClip = "LightningFadeOut";

    public Transform? start;
    public Transform? end;
    public int bend = 3;
    public Rgba color = Rgba.white;
    public int sortingLayer = BoardLayers.Effects;
    public int sortingOrder;
    public float frequency = 20f;
    public bool destroing;

    /// <summary>The line's points, start and end included; the desktop draws them.</summary>
    public Vector3[] points = Array.Empty<Vector3>();

    /// <summary>
    /// The last known end positions; they hold the line in place while it fades.
    /// </summary>
    Vector3 a, b;
    Vector2[] bendPoint = Array.Empty<Vector2>();
    float distance;
    /// <summary>
    /// Negative infinity makes the first update roll the kinks at once.
    /// </summary>
    double lastTime = double.NegativeInfinity;

    public static Lightning? CreateLightning(int bend, Transform start, Transform end, Rgba color)
    {
        var made = BoardSeams.NewObject<Lightning>(TemplateNames.Lightning, start.position);
        if (made == null) return null;
        made.bend = bend;
        made.start = start;
        made.end = end;
        made.color = color;
        return made;
    }

    protected override void Start()
    {
        // Sized from bend, which must therefore be set before this runs: 3 bends need 5 points.
        points = new Vector3[bend + 2];
        bendPoint = new Vector2[bend];
        if (Slot.folder != null) transform.SetParent(Slot.folder, true);
    }

    protected internal override void Update()
    {
        bool ends = start != null && end != null && start.gameObject.alive && end.gameObject.alive
            && start.gameObject.activeInHierarchy && end.gameObject.activeInHierarchy;
        if (!ends)
        {
            Remove();
            if (points.Length == 0) return;
        }
        else if (!destroing)
        {
            a = start!.position;
            b = end!.position;
        }
        // Skips drawing when the arrays don't match bend, which would put the indexing below out
        // of range.
        if (points.Length != bend + 2) return;
        distance = Vector3.Distance(a, b);
        if (Time.time - lastTime > 1f / frequency)
        {
            lastTime = Time.time;
            for (int i = 0; i < bend; i++)
                bendPoint[i] = new Vector2(LocalRandom.Range(-0.1f, 0.1f), LocalRandom.Range(-0.1f, 0.1f)) * distance;
        }
        points[0] = a;
        points[^1] = b;
        // Spaces the kinks evenly: 3 bends sit at 1/4, 2/4 and 3/4 of the way.
        for (int i = 1; i <= bend; i++)
            points[i] = Vector3.Lerp(a, b, i / (float)(bend + 1)) + new Vector3(bendPoint[i - 1], 0);
    }

    /// <summary>Starts the fade-out once.</summary>
    public void Remove()
    {
        // Update calls this every frame once an end is gone, so the flag keeps a second fade from
        // starting.
        if (destroing) return;
        destroing = true;
        StartRoutine(FadeOut());
    }

    IEnumerator FadeOut()
    {
        var anim = gameObject.GetComponent<ClipPlayer>();
        // Lets a running clip finish before the fade; without a player the object goes at once.
        if (anim != null)
        {
            while (anim.IsPlaying()) yield return null;
            if (anim.Play(fadeClip))
                while (anim.IsPlaying()) yield return null;
        }
        GameObject.Destroy(gameObject);
    }
}
