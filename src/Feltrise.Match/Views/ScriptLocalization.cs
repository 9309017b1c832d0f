/*
 * Ties fixed member names to localisation keys; each property looks its key up on every read, so a
 * caller that stores the string keeps the text of that moment.
 */
using Feltrise.Engine.Localisation;

namespace Feltrise.Match.Views;

/// <summary>The match's fixed terms, in the current language.</summary>
public static class ScriptLocalization
{
    public static class In_Game
    {
        public static string GameStart => Texts.Get("In Game/GameStart");
        /// <summary>
        /// The key has a space where the name has an underscore, so keys can't be derived from
        /// member names; a rename here must leave the key alone.
        /// </summary>
        public static string Rival_Disconnected => Texts.Get("In Game/Rival Disconnected");
        public static string Self_Disconnected => Texts.Get("In Game/Self Disconnected");
        public static string RemoteTurn => Texts.Get("In Game/Remote Turn");
        public static string LocalTurn => Texts.Get("In Game/Local Turn");

        public static class Info
        {
            public static string WaitingRival => Texts.Get("In Game/Info/WaitingRival");
        }
    }

    public static class Result
    {
        public static string Balls => Texts.Get("Result/Balls");
        public static string Full => Texts.Get("Result/Full");
        public static string Lives => Texts.Get("Result/Lives");
        public static string Time => Texts.Get("Result/Time");
    }
}
