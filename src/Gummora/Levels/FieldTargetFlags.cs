namespace Gummora.Levels;

/// <summary>Flag tests on goals that do not box: the frame asks them often.</summary>
public static class FieldTargetFlags
{
    /// <summary>The same as <see cref="Enum.HasFlag"/>: every flag of <paramref name="flag"/> is set.</summary>
    public static bool Has(this FieldTarget target, FieldTarget flag) => (target & flag) == flag;
}
