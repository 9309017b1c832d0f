/*
 * Hands out the term keys as plain strings and looks nothing up, unlike ScriptLocalizations, whose
 * properties return finished text. The receiver must do the translating: shown directly, a value
 * would appear as its raw path, such as "Room/Label/Gold Bag/Start".
 */
namespace Feltrise.Api.Configs;

/// <summary>Fixed term keys themselves, for labels that translate themselves and follow a change of language.</summary>
public static class ScriptTerms
{
    public static class Room
    {
        public static class Label
        {
            public static string Inscription_Start => "Room/Label/Inscription Start";
            public static string Inscription_End => "Room/Label/Inscription End";
            public static string Inscription_Finalized => "Room/Label/Inscription Finalized";

            public static class Gold_Bag
            {
                public static string Start => "Room/Label/Gold Bag/Start";
                public static string End => "Room/Label/Gold Bag/End";
                public static string Finalized => "Room/Label/Gold Bag/Finalized";
            }

            /// <summary>
            /// Start and Finalized also exist under Gold_Bag with different keys, so the two kinds
            /// of room can be worded separately; In_Progress is found only here.
            /// </summary>
            public static class Tournament
            {
                public static string Start => "Room/Label/Tournament/Start";
                public static string In_Progress => "Room/Label/Tournament/In Progress";
                public static string Finalized => "Room/Label/Tournament/Finalized";
            }
        }
    }
}
