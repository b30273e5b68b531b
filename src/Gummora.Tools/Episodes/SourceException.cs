namespace Gummora.Tools.Episodes;

/// <summary>A level source that cannot be built; the message names the file and line.</summary>
public sealed class SourceException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}");
