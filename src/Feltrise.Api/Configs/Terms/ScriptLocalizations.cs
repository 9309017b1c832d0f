/*
 * Looks up player-facing texts by slash-separated term keys, so callers use compiled names instead
 * of loose strings. The nested classes mirror the key's path, and each leaf property passes its
 * full key to Texts.Get. Nothing is stored here: every read is a new lookup, so a read after a
 * change of language can give the new wording, while a string that a caller has kept stays as it
 * was. The key literal decides which text is found, not the C# name.
 */
using Feltrise.Engine.Localisation;

namespace Feltrise.Api.Configs;

/// <summary>Fixed terms in the current language (the term itself where it has no text), grouped by their path.</summary>
public static class ScriptLocalizations
{
    /// <summary>
    /// AuthExtensions.GetLocalizedString picks its texts from this group; the keys for server,
    /// billing, funds, permission and camera errors are not among its results.
    /// </summary>
    public static class Error
    {
        public static string Internal_Server => Texts.Get("Error/Internal Server");
        public static string Empty_Billing_Data => Texts.Get("Error/Empty Billing Data");
        public static string Account_Exists_With_Different_Credentials => Texts.Get("Error/Account Exists With Different Credentials");
        public static string Credential_Already_In_Use => Texts.Get("Error/Credential Already In Use");
        public static string Email_Already_In_Use => Texts.Get("Error/Email Already In Use");
        public static string Weak_Password => Texts.Get("Error/Weak Password");
        /// <summary>
        /// Stands for two sign-in refusals, a wrong password and an unknown user, so its wording
        /// has to suit both.
        /// </summary>
        public static string Wrong_Password => Texts.Get("Error/Wrong Password");
        public static string Invalid_Email => Texts.Get("Error/Invalid Email");
        public static string Provider_Already_Linked => Texts.Get("Error/Provider Already Linked");
        /// <summary>
        /// The fallback of GetLocalizedString for codes without a case of their own, so the wording
        /// must stay general.
        /// </summary>
        public static string Failure => Texts.Get("Error/Failure");
        public static string Unverified_Email => Texts.Get("Error/Unverified Email");
        public static string Too_Many_Request => Texts.Get("Error/Too Many Request");
        public static string Not_Enough_Funds => Texts.Get("Error/Not Enough Funds");
        public static string Cancelled => Texts.Get("Error/Cancelled");
        /// <summary>
        /// This key and the camera one below are written without spaces, unlike "Error/Too Many
        /// Request"; adding spaces to match the others would ask for a different term.
        /// </summary>
        public static string PermissionDenied => Texts.Get("Error/PermissionDenied");
        public static string CameraNotAvailable => Texts.Get("Error/CameraNotAvailable");
    }

    public static class Common
    {
        public static class Label
        {
            public static string Yes => Texts.Get("Common/Label/Yes");
            public static string No => Texts.Get("Common/Label/No");
        }
    }

    public static class Room
    {
        public static class Label
        {
            public static string Inscription_Success => Texts.Get("Room/Label/Inscription Success");

            /// <summary>
            /// An underscore in a name stands for a space in the key: Gold_Bag, Fee_Type, Per_Game
            /// gives "Room/Label/Gold Bag/Fee Type/Per Game".
            /// </summary>
            public static class Gold_Bag
            {
                public static class Fee_Type
                {
                    public static string Per_Game => Texts.Get("Room/Label/Gold Bag/Fee Type/Per Game");
                    public static string Unique => Texts.Get("Room/Label/Gold Bag/Fee Type/Unique");
                }
            }
        }
    }

    public static class Result
    {
        public static class Label
        {
            /// <summary>
            /// The key spells this part "Match State" with a capital S, unlike the class name, so a
            /// key can't be derived from the names by swapping underscores alone.
            /// </summary>
            public static class Match_state
            {
                public static string Winner => Texts.Get("Result/Label/Match State/Winner");
                public static string Loser => Texts.Get("Result/Label/Match State/Loser");
                public static string Draw => Texts.Get("Result/Label/Match State/Draw");
                public static string Incidence => Texts.Get("Result/Label/Match State/Incidence");
                public static string Pending => Texts.Get("Result/Label/Match State/Pending");
            }
        }
    }

    public static class SignUp
    {
        public static class Label
        {
            /// <summary>
            /// Success recurs under several groups, each with its own full key, so changing this
            /// text leaves the one for withdrawals or settings alone.
            /// </summary>
            public static string Success => Texts.Get("SignUp/Label/Success");
        }
    }

    public static class Withdrawal
    {
        public static class Label
        {
            public static string Success => Texts.Get("Withdrawal/Label/Success");
            public static string Minimum => Texts.Get("Withdrawal/Label/Minimum");
        }
    }

    public static class Profile
    {
        public static class Label
        {
            public static string Success => Texts.Get("Profile/Label/Success");
            public static string Share_Referral_Code => Texts.Get("Profile/Label/Share Referral Code");
        }
    }

    public static class BillingInfo
    {
        public static class Label
        {
            public static string Success => Texts.Get("BillingInfo/Label/Success");
        }
    }

    public static class Settings
    {
        public static class Label
        {
            public static string Success => Texts.Get("Settings/Label/Success");
        }
    }
}
