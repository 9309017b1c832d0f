namespace Feltrise.Shell.Startup;

/// <summary>This version of the app is older than the backend allows; the store address says where to update.</summary>
public sealed class UpdateRequiredException(string? storeUrl) : Exception("This version of the app must be updated.")
{
    public string? StoreUrl { get; } = storeUrl;
}
