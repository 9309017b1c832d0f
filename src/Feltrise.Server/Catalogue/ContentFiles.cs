namespace Feltrise.Server.Catalogue;

/// <summary>The data files built into the server: the catalogue and the pages.</summary>
public static class ContentFiles
{
    public static Stream? Open(string relativePath) =>
        typeof(ContentFiles).Assembly.GetManifestResourceStream("Content/" + relativePath);

    public static string? ReadText(string relativePath)
    {
        using var stream = Open(relativePath);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
