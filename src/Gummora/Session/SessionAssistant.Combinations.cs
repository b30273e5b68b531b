namespace Gummora.Session;

public partial class SessionAssistant
{
    /// <summary>One row of the combination table: which special chip a match of some shape makes.</summary>
    public class Combinations
    {
        /// <summary>Rows are tried in ascending priority.</summary>
        public int priority;

        /// <summary>The chip catalogue name of the special chip to make.</summary>
        public string chip = "";

        /// <summary>Required value of the match's horizontal mark.</summary>
        public bool horizontal = true;

        /// <summary>Required value of the match's vertical mark.</summary>
        public bool vertical = true;

        /// <summary>A row for square matches; detection never reports one, so such rows never apply.</summary>
        public bool square;

        public int minCount = 4;

        /// <summary>Whether the row applies to a match.</summary>
        public bool Applies(Solution s) => square ? s.q : s.count >= minCount && s.h == horizontal && s.v == vertical;
    }
}
