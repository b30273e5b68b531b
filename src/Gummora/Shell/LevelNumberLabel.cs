using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Shell;

/// <summary>Shows the number of the level being played whenever it becomes visible.</summary>
public sealed class LevelNumberLabel : Behaviour
{
    public Label? label;

    protected override void OnEnable()
    {
        if (label != null) label.text = LevelProfile.main?.level.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
