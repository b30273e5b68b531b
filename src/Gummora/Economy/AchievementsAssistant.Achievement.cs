namespace Gummora.Economy;

public sealed partial class AchievementsAssistant
{
    /// <summary>One tier of an achievement's ladder: the count that completes it and its coins.</summary>
    public sealed class Achievement
    {
        public int countToUnlock;
        public string achID = "";
        public int coins;
        public string category = "";
    }
}
