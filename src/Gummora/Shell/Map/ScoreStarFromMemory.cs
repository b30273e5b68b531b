using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell.Map;

/// <summary>The stars the player earned on a level, as the profile remembers them.</summary>
public sealed class ScoreStarFromMemory : Behaviour
{
    public GameObject[] Stars = Array.Empty<GameObject>();
    public int level;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int s = HowManyStars(level);
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(s >= i + 1);
    }

    public static int HowManyStars(int level) => ProfileAssistant.main?.local_profile.GetStars(level) ?? 0;
}
