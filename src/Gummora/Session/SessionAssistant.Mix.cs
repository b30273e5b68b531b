using Quorvel.Utils;

namespace Gummora.Session;

public partial class SessionAssistant
{
    /// <summary>One row of the mix table: two chip kinds swapped together fire a combined effect.</summary>
    public class Mix
    {
        /// <summary>The two kinds; unordered for matching, but <c>a</c> names the kind that runs the effect.</summary>
        public Pair pair = new("", "");

        /// <summary>The combined effect's method, run on the chip of kind <c>a</c> with the other chip.</summary>
        public string function = "";

        /// <summary>The row is for these two kinds, in either order (asked without making a pair of them).</summary>
        public bool Compare(string a, string b) => (pair.a == a && pair.b == b) || (pair.a == b && pair.b == a);

        public static bool ContainsThisMix(string a, string b) => FindMix(a, b) != null;

        /// <summary>The first row for the two kinds, in either order; none when the table has none.</summary>
        public static Mix? FindMix(string a, string b)
        {
            var table = main?.mixes;
            if (table == null) return null;
            foreach (var mix in table)
                if (mix.Compare(a, b)) return mix;
            return null;
        }
    }
}
