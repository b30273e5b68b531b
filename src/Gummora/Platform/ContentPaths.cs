namespace Gummora.Platform;

/// <summary>Where the built-in resources are: the content folder copied next to the program.</summary>
public static class ContentPaths
{
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");
}
