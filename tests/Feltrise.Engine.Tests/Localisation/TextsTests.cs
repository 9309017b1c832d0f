/*
 * Runs the static Texts class against a temporary folder of language files and checks start-up
 * choice, lookup, parameter filling, switching and broken files. The constructor writes the files
 * and sets a known interface culture, then a test calls Texts.Start before it asks for terms.
 * Language, cultures and kept preference are shared state outside the test object, so Dispose puts
 * the cultures back and removes the folder.
 */
using System.Globalization;
using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;

namespace Feltrise.Engine.Tests;

public sealed class TextsTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    /// <summary>
    /// Both cultures are read in field initialisers, which run before the constructor body changes
    /// the interface culture.
    /// </summary>
    private readonly CultureInfo processCulture = CultureInfo.CurrentCulture;
    private readonly CultureInfo processUiCulture = CultureInfo.CurrentUICulture;
    private readonly string texts;

    public TextsTests()
    {
        // English holds the full set of terms, while the Spanish and French files lack some of
        // them. Hello mixes a named and a numbered placeholder, so the two kinds of parameter can
        // be tested apart.
        folder.Write("Texts/en.json", """
            { "Error/Wrong Password": "Wrong password", "Shop/Price": "{amount:0.00} for {0}", "Hello": "Hi {name}, {0}" }
            """);
        folder.Write("Texts/es.json", """
            { "Error/Wrong Password": "Contraseña incorrecta", "Shop/Price": "{amount:0.00} por {0}" }
            """);
        folder.Write("Texts/fr.json", """{ "Error/Wrong Password": "Mot de passe incorrect" }""");
        // This is not valid JSON, yet Start must succeed and the language list must hold only en,
        // es and fr, so a file with such a name has to be passed over.
        folder.Write("Texts/notes.json", "not a language");
        texts = Path.Combine(folder.Root, "Texts");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-GB");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = processCulture;
        CultureInfo.CurrentUICulture = processUiCulture;
        folder.Dispose();
    }

    /// <summary>
    /// An empty kept value means that no choice was stored. Then fr-CA falls back to its parent fr,
    /// and de-DE, which has no file, to en. A stored es wins over a French system.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "", "fr")]
    [InlineData("es-MX", "", "es")]
    [InlineData("de-DE", "", "en")]
    [InlineData("fr-FR", "es", "es")]
    public void The_first_start_follows_the_system_and_later_starts_the_kept_choice(string system, string kept, string expected)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(system);
        if (kept.Length > 0)
            Preferences.SetString(Texts.LanguageKey, kept);

        Texts.Start(texts);

        Assert.Equal(expected, Texts.CurrentLanguageCode);
        // The language chosen at start is stored too, even when it came from the system or the
        // fallback.
        Assert.Equal(expected, Preferences.GetString(Texts.LanguageKey));
        Assert.Equal(["en", "es", "fr"], Texts.AvailableLanguageCodes);
        Assert.Equal(["English", "Spanish", "French"], Texts.AvailableLanguages);
    }

    [Fact]
    public void A_missing_term_shows_as_itself_and_is_logged_once()
    {
        Texts.Start(texts);
        // Capturing begins after Start, so warnings from loading would not count towards the
        // single one expected below.
        using var log = new LogCapture();

        Assert.Equal("Wrong password", Texts.Get("Error/Wrong Password"));
        Assert.Equal("Menu/Unknown", Texts.Get("Menu/Unknown"));
        Assert.Equal("Menu/Unknown", Texts.Get("Menu/Unknown"));
        Assert.False(Texts.TryGet("Menu/Unknown", out _));

        // Two Get calls and one TryGet miss the same term, yet only one warning may appear.
        Assert.Single(log.Warnings);
        Assert.Contains("Menu/Unknown", log.Warnings[0]);
    }

    [Fact]
    public void Parameters_fill_by_name_and_position_in_the_interface_culture()
    {
        Texts.Start(texts);

        // Named values come from an object's properties or a dictionary's keys, and a placeholder
        // without a value stays as written. A plain value such as 7, true or a string fills {0}
        // instead, and surplus positional values are ignored.
        Assert.Equal("Hi Ana, {0}", Texts.Get("Hello", new { name = "Ana" }));
        Assert.Equal("Hi Eva, {0}", Texts.Get("Hello", new Dictionary<string, object?> { ["name"] = "Eva" }));
        Assert.Equal("Hi {name}, 7", Texts.Get("Hello", 7));
        Assert.Equal("Hi {name}, True", Texts.Get("Hello", true));
        Assert.Equal("Hi {name}, x", Texts.Get("Hello", "x", "unused"));
        Assert.Equal("1234.50 for {0}", Texts.Get("Shop/Price", new { amount = 1234.5 }));

        // The same format 0.00 now gives a decimal comma, because the culture follows the chosen
        // language.
        Texts.SetLanguage("es");
        Assert.Equal("1234,50 por {0}", Texts.Get("Shop/Price", new { amount = 1234.5m }));
    }

    /// <summary>
    /// Doubled braces are no escape here, unlike in string.Format: {{0}} gives {v}, with the outer
    /// pair kept. With the single value v, {1} is out of range and stays, as does {name}, since no
    /// named values are passed.
    /// </summary>
    [Theory]
    [InlineData("Hi {0", "Hi {0")]
    [InlineData("{0}}{", "v}{")]
    [InlineData("{{0}}", "{v}")]
    [InlineData("{1} {0} {name}", "{1} v {name}")]
    [InlineData("no braces", "no braces")]
    public void Stray_braces_stay_as_text(string text, string expected) =>
        Assert.Equal(expected, TextParameters.Apply(text, null, ["v"], CultureInfo.InvariantCulture));

    [Fact]
    public void Switching_language_changes_texts_culture_and_the_kept_choice_but_not_the_process_culture()
    {
        // A fixed process culture makes the 1,234.50 below predictable on a machine with other
        // settings.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Texts.Start(texts);
        var changes = 0;
        // Subscribing after Start keeps the initial choice of language out of the count.
        Texts.LanguageChanged += Count;
        try
        {
            Assert.True(Texts.SetLanguage("Spanish"));
            // Neither refused code may raise the event or alter the language, so the count stays
            // at one.
            Assert.False(Texts.SetLanguage("es-ES"));
            Assert.False(Texts.SetLanguage("de"));

            Assert.Equal(1, changes);
            Assert.Equal(("es", "Spanish"), (Texts.CurrentLanguageCode, Texts.CurrentLanguage));
            Assert.Equal("Contraseña incorrecta", Texts.Get("Error/Wrong Password"));
            Assert.Equal("1234,50", 1234.5.ToString("0.00", Texts.CurrentCulture));
            Assert.Equal("1,234.50", 1234.5.ToString("N2", CultureInfo.CurrentCulture));
            Assert.Equal("es", Preferences.GetString(Texts.LanguageKey));

            // Codes match without regard to case: FR selects fr.
            Assert.True(Texts.SetLanguage("FR"));
            Assert.Equal("Mot de passe incorrect", Texts.Get("Error/Wrong Password"));
            Assert.Equal(2, changes);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Texts.LanguageChanged -= Count;
        }

        void Count() => changes++;
    }

    /// <summary>
    /// The cases are JSON that is cut off, a term whose value is an object instead of text, and a
    /// root that is an array.
    /// </summary>
    [Theory]
    [InlineData("{ \"Error/Failure\": ")]
    [InlineData("{ \"Error/Failure\": { \"nested\": \"no\" } }")]
    [InlineData("[\"Error/Failure\"]")]
    public void A_broken_language_file_names_itself(string contents)
    {
        // This overwrites the valid English file from the constructor; Write returns the full
        // path, which the error must mention.
        var path = folder.Write("Texts/en.json", contents);

        var error = Assert.Throws<InvalidDataException>(() => Texts.Start(texts));

        Assert.Contains(path, error.Message);
    }
}
