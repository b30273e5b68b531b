namespace Gummora.Board;

// The controller's registration. The board's own part of the class declares the same members;
// when the two meet, this file goes.
public partial class FieldAssistant
{
    public static FieldAssistant? main;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }
}
