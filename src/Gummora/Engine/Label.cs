namespace Gummora.Engine;

/// <summary>A line of text, as data. On screen it is laid out inside the object's <see cref="UiRect"/>.</summary>
public sealed class Label : Behaviour
{
    public string text = "";

    /// <summary>Height of the text in reference units (see <see cref="UiRect"/>), or world units in the world.</summary>
    public float fontSize = 32f;

    public Rgba color = Rgba.white;
    public Rgba outline = Rgba.clear;
    public TextAlign align = TextAlign.Center;
    public float alpha = 1f;
    public int sortingLayer;
    public int order;
}
