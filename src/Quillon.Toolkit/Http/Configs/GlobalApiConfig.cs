using Feltrise.Engine.Logging;
using Feltrise.Engine.Settings;

namespace Quillon.Http;

/// <summary>The settings of the app's backend, found among the app's resources.</summary>
public class GlobalApiConfig : ApiConfigAsset
{
    private static GlobalApiConfig? remembered;

    /// <summary>The process-wide record: found on first use and looked up again only once it is destroyed.</summary>
    public static GlobalApiConfig Default
    {
        get
        {
            if (remembered is { IsDestroyed: false })
                return remembered;
            var found = Resources.LoadAll<GlobalApiConfig>();
            if (found.Count == 0)
            {
                Log.Warning("No global config found, create a default one");
                remembered = new GlobalApiConfig();
            }
            else if (found.Count > 1)
            {
                Log.Warning("Multiple global configs found, get the first one");
                remembered = found[0];
            }
            else
            {
                remembered = found[0];
                Log.Info("Global config found");
            }
            return remembered;
        }
    }
}
