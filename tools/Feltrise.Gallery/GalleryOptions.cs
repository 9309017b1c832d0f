/*
 * Parses the command line into a full folder path and a known language, and defines the window
 * shapes that every walk is repeated in.
 */
namespace Feltrise.Gallery;

/// <summary>Where the pictures go and in which language the app is walked.</summary>
public sealed record GalleryOptions(string Folder, string Language)
{
    /// <summary>
    /// A language added here also needs its Resources/Texts file and an entry in each walk's name
    /// tables, which are indexed without a fallback.
    /// </summary>
    public static readonly string[] Languages = ["es", "en", "fr"];

    public static bool TryParse(string[] args, out GalleryOptions options, out string problem)
    {
        // On failure the caller gets this empty folder, so options counts only after a true
        // result.
        options = new("", "en");
        problem = "";
        string? folder = null;
        var language = "en";
        for (var i = 0; i < args.Length; i++)
        {
            // A final --lang without a value falls through to the unknown argument error, as does
            // a second folder.
            if (args[i] == "--lang" && i + 1 < args.Length)
                language = args[++i];
            else if (!args[i].StartsWith('-') && folder is null)
                folder = args[i];
            else
            {
                problem = $"unknown argument \"{args[i]}\"";
                return false;
            }
        }
        if (folder is null)
            problem = "name the folder for the pictures";
        else if (!Languages.Contains(language))
            problem = $"no language \"{language}\"; there are {string.Join(", ", Languages)}";
        else
            options = new(Path.GetFullPath(folder), language);
        return problem.Length == 0;
    }
}

/// <summary>The window's two shapes; each picture is saved in both.</summary>
public sealed record Shape(string Name, int Width, int Height)
{
    public static readonly Shape[] Both = [new("landscape", 1280, 720), new("portrait", 540, 960)];

    public string Size => $"{Width}x{Height}";
}
