using System.Globalization;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell.Map;

/// <summary>Days until new levels come ("D-3"); empty while no date is known or it has passed.</summary>
public sealed class NextLevelsDate : Behaviour
{
    public static DateTime nextTimeLevels = DateTime.MinValue;

    public Label? label;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label == null) return;
        var now = PlatformServices.HasCurrent ? PlatformServices.Current.clock.UtcNow : DateTime.UtcNow;
        int days = nextTimeLevels == DateTime.MinValue ? -1 : (nextTimeLevels - now).Days;
        label.text = days < 0 ? "" : "D-" + days.ToString(CultureInfo.InvariantCulture);
    }
}
