namespace Quillon.Http;

/// <summary>
/// Whether this is a development build, which talks to the debug host. It is an environment switch
/// (FELTRISE_DEVELOPMENT=1) rather than the DEBUG symbol, so one binary serves both and a test can try either.
/// </summary>
public static class DevelopmentBuild
{
    public const string Variable = "FELTRISE_DEVELOPMENT";

    public static bool IsActive => Environment.GetEnvironmentVariable(Variable) == "1";
}
