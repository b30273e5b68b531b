using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Tests.Shell;

/// <summary>
/// Teardown leaves nothing behind: every mutable static of the game library is, after a played
/// level is torn down, what it holds in a library that has never run. A static someone adds and forgets to
/// clear shows up here by name, instead of leaking into the next test.
/// </summary>
public class TeardownTests
{
    /// <summary>Statics meant to live for the whole run: caches of what never changes between runs.</summary>
    static readonly HashSet<string> livesForTheRun = new()
    {
        // the compiled JSON readers and writers, their settings and the type metadata they cache
        "Gummora.Platform.ContentJson.<Default>k__BackingField",
        "Gummora.Platform.StoredJson.<Default>k__BackingField",
        "Gummora.Platform.StoredJson.indentedOptions",
        "Gummora.Platform.Digest.sha256", // a hash engine, reset before each use
        "Gummora.Engine.LocalRandom.random", // randomness for looks, never seeded by a run
    };

    static void PlayTwoSeconds()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", "duel.json");
        Assert.True(LevelFile.TryRead(path, out var level, out string error), error);
        LevelRunner.Play(level, seed: 5, maxFrames: 120);
    }

    [Fact]
    public void A_torn_down_game_leaves_every_static_as_the_library_starts_it()
    {
        var defaults = Defaults();
        PlayTwoSeconds();
        var now = Snapshot(typeof(GameHost).Assembly);

        var leaks = defaults.Keys
            .Where(name => !livesForTheRun.Contains(name) && !Same(defaults[name], now[name], depth: 2))
            .Select(name => $"{name}: {Show(defaults[name])} after start-up, {Show(now[name])} after teardown")
            .ToList();
        Assert.True(leaks.Count == 0, "statics not cleared by teardown:\n" + string.Join("\n", leaks));
    }

    [Fact]
    public void The_static_census_sees_the_controllers_registries_and_hooks()
    {
        var names = Snapshot(typeof(GameHost).Assembly).Keys;
        Assert.Contains("Gummora.Session.SessionAssistant.main", names);
        Assert.Contains("Gummora.Board.Slot.all", names);
        Assert.Contains("Gummora.Levels.LevelStartHooks.createField", names);
    }

    /// <summary>
    /// The statics of a second, untouched copy of the library: what every static holds before
    /// anything has run.
    /// </summary>
    static Dictionary<string, object?> Defaults()
    {
        var context = new AssemblyLoadContext("fresh library", isCollectible: true);
        try
        {
            return Snapshot(context.LoadFromAssemblyPath(typeof(GameHost).Assembly.Location));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Every static field of the library's own types that can change: not constants, not compiler caches.</summary>
    static Dictionary<string, object?> Snapshot(Assembly library)
    {
        var result = new Dictionary<string, object?>();
        foreach (var type in library.GetTypes())
        {
            if (type.ContainsGenericParameters || IsCompilerMade(type)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                if (field.IsInitOnly && IsImmutable(field.FieldType)) continue;
                result[$"{type.FullName}.{field.Name}"] = Copy(field.GetValue(null));
            }
        }
        return result;
    }

    static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute))) return true;
        return false;
    }

    static bool IsImmutable(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
        || (type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.IsInitOnly));

    /// <summary>Collections are copied, so a registry filled and emptied again compares equal, and one left full does not.</summary>
    static object? Copy(object? value) => value switch
    {
        IDictionary d => d.Keys.Cast<object>().Zip(d.Values.Cast<object?>(), (k, v) => new List<object?> { k, v }).Cast<object?>().ToList(),
        IEnumerable e and not string => e.Cast<object?>().ToList(),
        _ => value,
    };

    /// <summary>
    /// Equal across the two copies of the library: the same text or number, the same lambda, or an
    /// object of the same type whose fields are the same in turn.
    /// </summary>
    static bool Same(object? a, object? b, int depth)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null) return false;
        if (a is List<object?> la)
            return b is List<object?> lb && la.Count == lb.Count && la.Zip(lb).All(p => Same(p.First, p.Second, depth));
        var type = a.GetType();
        if (type.FullName != b.GetType().FullName) return false;
        if (a is Delegate da && b is Delegate db) return SameCode(da, db);
        if (type.IsPrimitive || type.IsEnum || a is string || a is decimal) return a.ToString() == b.ToString();
        if (depth == 0) return false;
        var other = b.GetType();
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => other.GetField(f.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is { } g
                && Same(Copy(f.GetValue(a)), Copy(g.GetValue(b)), depth - 1));
    }

    /// <summary>
    /// Two hooks do the same when neither captures anything and their bodies are the same code: the
    /// teardown's "do nothing" is as good as the initializer's.
    /// </summary>
    static bool SameCode(Delegate a, Delegate b)
    {
        if (a.GetInvocationList().Length != 1 || b.GetInvocationList().Length != 1) return false;
        if (a.Method.Name == b.Method.Name && a.Method.DeclaringType?.FullName == b.Method.DeclaringType?.FullName) return true;
        bool Stateless(Delegate d) => d.Target == null || IsCompilerMade(d.Target.GetType()) && d.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0;
        return Stateless(a) && Stateless(b)
            && a.Method.GetMethodBody()?.GetILAsByteArray() is { } ia && b.Method.GetMethodBody()?.GetILAsByteArray() is { } ib
            && ia.AsSpan().SequenceEqual(ib);
    }

    static string Show(object? value) => value switch
    {
        null => "null",
        IList l => $"[{l.Count} items]",
        Delegate d => $"delegate {d.Method.DeclaringType?.Name}.{d.Method.Name}",
        _ => value.ToString() ?? value.GetType().Name,
    };
}
