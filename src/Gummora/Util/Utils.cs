using System.Collections;
using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;

namespace Quorvel.Utils;

/// <summary>Side arrays, per-side functions and small shared helpers.</summary>
public static class Utils
{
    // The order of these arrays is the order every neighbour loop visits cells in; keep it.
    public static readonly Side[] allSides =
        { Side.Top, Side.TopRight, Side.Right, Side.BottomRight, Side.Bottom, Side.BottomLeft, Side.Left, Side.TopLeft };

    // Each side's place in allSides, by the side's value; Null (not in the ring) counts as Top.
    static readonly int[] ringIndex = RingIndex();

    static int[] RingIndex()
    {
        var index = new int[9];
        for (int i = 0; i < allSides.Length; i++) index[(int)allSides[i]] = i;
        return index;
    }

    public static readonly Side[] straightSides = { Side.Top, Side.Bottom, Side.Right, Side.Left };

    public static readonly Side[] slantedSides = { Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft };

    public static readonly Side[] crossSides = { Side.Top, Side.Right };

    public static Side MirrorSide(Side s) => s switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        Side.TopRight => Side.BottomLeft,
        Side.TopLeft => Side.BottomRight,
        Side.BottomRight => Side.TopLeft,
        Side.BottomLeft => Side.TopRight,
        _ => Side.Null,
    };

    public static int SideOffsetX(Side s) => s switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int SideOffsetY(Side s) => s switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int2 SideOffset(Side s) => new(SideOffsetX(s), SideOffsetY(s));

    public static Side SideHorizontal(Side s) => SideOffsetX(s) switch
    {
        1 => Side.Right,
        -1 => Side.Left,
        _ => Side.Null,
    };

    public static Side SideVertical(Side s) => SideOffsetY(s) switch
    {
        1 => Side.Top,
        -1 => Side.Bottom,
        _ => Side.Null,
    };

    public static float SideToAngle(Side s) => s switch
    {
        Side.Top => 90f,
        Side.Bottom => 270f,
        Side.Right => 0f,
        Side.Left => 180f,
        Side.TopRight => 45f,
        Side.TopLeft => 135f,
        Side.BottomRight => 315f,
        Side.BottomLeft => 225f,
        _ => 0f,
    };

    /// <summary>Turns a side by steps of 45°, clockwise for positive steps; Null turns like Top.</summary>
    public static Side RotateSide(Side side, int steps)
    {
        int index = (uint)side < (uint)ringIndex.Length ? ringIndex[(int)side] : 0;
        index += steps;
        if (index >= allSides.Length) index -= allSides.Length;
        if (index < 0) index += allSides.Length;
        return allSides[index];
    }

    /// <summary>A uniformly random element, drawn from the game's seeded random source.</summary>
    public static T? GetRandom<T>(IEnumerable<T>? collection)
    {
        if (collection == null) return default;
        // Count and ElementAt already use a collection's count and a list's indexer.
        int count = collection.Count();
        if (count == 0) return default;
        int index = GameRandom.Shared.Range(0, count);
        return collection.ElementAt(index);
    }

    /// <summary>
    /// A routine that ends once the condition has held on consecutive frames for a summed frame
    /// time greater than the delay; one false frame starts the sum again from zero.
    /// </summary>
    public static IEnumerator WaitFor(Func<bool> condition, float delay)
    {
        float time = 0;
        while (time <= delay)
        {
            if (condition()) time += GameTime.Shared.deltaTime;
            else time = 0;
            yield return null;
        }
    }

    /// <summary>Tomorrow at 09:00 local time.</summary>
    public static DateTime Get9AM() => Get9AM(PlatformServices.Current.clock.Now);

    public static DateTime Get9AM(DateTime now) => now.Date.AddDays(1).AddHours(9);

    public static Vector3 ScaleVector(Vector3 v, float x, float y, float z) => new(v.X * x, v.Y * y, v.Z * z);

    /// <summary>Moves a point toward a target by at most a distance, arriving exactly.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float length = d.Length();
        return length <= maxDistanceDelta || length == 0 ? target : current + d / length * maxDistanceDelta;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static bool IsNetwrokAvailable() => PlatformServices.Current.network.IsReachable;

    /// <summary>The two-letter ISO code of a language ("en", "de"); "en" for one without a code.</summary>
    public static string GetISOLanguage(SystemLanguage language) =>
        (int)language is >= 0 and < 42 ? isoCodes[(int)language] : "en";

    // In the order of SystemLanguage's numbers.
    static readonly string[] isoCodes =
    {
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
        "zh", "zh",
    };
}
