/*
 * Gathers the findings of a validation in two lists, each entry as "where: problem". Only errors
 * decide the result: a report with ten warnings and no errors is still ok.
 */
namespace Gummora.Tools.Episodes;

/// <summary>What a validation found: errors fail it, warnings are worth a look.</summary>
public sealed class ValidationReport
{
    public readonly List<string> errors = new();
    public readonly List<string> warnings = new();

    public bool ok => errors.Count == 0;

    public void Error(string where, string problem) => errors.Add(where + ": " + problem);

    public void Warn(string where, string problem) => warnings.Add(where + ": " + problem);

    /// <summary>
    /// Warnings are written before errors, each list in the order it was filled.
    /// </summary>
    public void WriteTo(TextWriter output)
    {
        foreach (string w in warnings) output.WriteLine("warning: " + w);
        foreach (string e in errors) output.WriteLine("error: " + e);
    }
}
