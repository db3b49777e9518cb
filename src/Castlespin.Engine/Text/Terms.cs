using System.Globalization;

namespace Castlespin.Engine.Text;

/// <summary>
/// Localisation: term → text in the current language. A language without a text for a term falls back to English,
/// then to the term itself. The terms file is CSV with a header "key,ko,en"; each further column is a language code.
/// </summary>
public static class Terms
{
    public const string DefaultLanguageCode = "ko";
    private const string FallbackCode = "en";

    // the languages the game offers, by code and the name the game passes; one without its own column reads English
    private static readonly (string Code, string Name)[] KnownLanguages =
    [
        ("ko", "Korean"), ("en", "English"), ("ja", "Japanese"), ("zh-CN", "Chinese_S"), ("zh-TW", "Chinese_T"),
        ("fr", "French"), ("es", "Spanish"), ("pt", "Portuguese"), ("it", "Italian"), ("ru", "Russian"),
        ("vi", "Vietnamese"), ("id", "Indonesian"), ("ms", "Malay"),
    ];
    private static readonly object _missingGate = new();
    private static readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    // swapped whole on load, so readers on other threads see either the old table or the new one
    private static Table _table = Table.Empty;
    private static string _code = DefaultLanguageCode;
    private static int _column = -1;
    private static int _fallbackColumn = -1;

    static Terms() => GameLoop.ResetHandlers += ResetState;

    /// <summary>Raised after the current language changed; handlers refresh the texts they show.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The current language's name ("Korean", "English"). Set it by name or code ("ko", "en", "en-US").</summary>
    public static string CurrentLanguage
    {
        get => NameOf(_code);
        set => SetLanguage(value);
    }

    public static string CurrentLanguageCode => _code;

    /// <summary>The language codes of the loaded file, in column order.</summary>
    public static IReadOnlyList<string> LanguageCodes => _table.Codes;

    public static int Count => _table.Texts.Count;

    /// <summary>Terms asked for that the file does not have (for checks over the texts the game shows).</summary>
    public static string[] MissingTerms
    {
        get { lock (_missingGate) return [.. _missing]; }
    }

    /// <summary>Replaces the table with the terms file given. Throws <see cref="FormatException"/> naming the source
    /// and line of a malformed row; the table in use stays as it was.</summary>
    public static void Load(string csvText, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(csvText);
        ArgumentNullException.ThrowIfNull(sourceName);
        var table = Table.Parse(csvText, sourceName);
        _table = table;
        _column = table.ColumnOf(_code);
        _fallbackColumn = table.ColumnOf(FallbackCode);
    }

    /// <summary>Loads the terms file packaged at the given path.</summary>
    public static void LoadResource(string path) => Load(TextResources.Load(path), path);

    public static void Clear()
    {
        _table = Table.Empty;
        _column = _fallbackColumn = -1;
    }

    public static bool Has(string term) => term is not null && _table.Texts.ContainsKey(term);

    public static string Get(string term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        var table = _table;
        if (!table.Texts.TryGetValue(term, out var texts))
        {
            NoteMissing(term);
            return term;
        }
        int col = _column, fallback = _fallbackColumn;
        if (col >= 0 && texts[col].Length > 0) return texts[col];
        if (fallback >= 0 && texts[fallback].Length > 0) return texts[fallback];
        return term;
    }

    public static string Translate(string term) => Get(term);

    /// <summary>The term's text used as a format ("{0}/{1}"). A text that does not fit its arguments is logged and
    /// shown unformatted rather than failing the screen.</summary>
    public static string Format(string term, params object?[] args)
    {
        var text = Get(term);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error($"Term \"{term}\" does not fit {args.Length} format arguments: \"{text}\"");
            return text;
        }
    }

    /// <summary>Sets the language by name or code; false (and no change) for one we do not know.</summary>
    public static bool TrySetLanguage(string language)
    {
        var code = Resolve(language);
        if (code is null) return false;
        if (code == _code) return true;
        _code = code;
        _column = _table.ColumnOf(code);
        RaiseChanged();
        return true;
    }

    private static void SetLanguage(string language)
    {
        if (!TrySetLanguage(language))
            throw new ArgumentException(
                $"Unknown language \"{language}\"; known: {string.Join(", ", AllCodes().Select(static c => $"{NameOf(c)} ({c})"))}.",
                nameof(language));
    }

    private static string? Resolve(string? language)
    {
        if (string.IsNullOrWhiteSpace(language)) return null;
        var name = language.Trim();
        var s = name.Replace('_', '-');
        foreach (var c in AllCodes())
            if (string.Equals(c, s, StringComparison.OrdinalIgnoreCase) || string.Equals(NameOf(c), name, StringComparison.OrdinalIgnoreCase))
                return c;
        // "en-US" → "en" when the file has no column for the region
        int dash = s.IndexOf('-');
        return dash > 0 ? Resolve(s[..dash]) : null;
    }

    private static IEnumerable<string> AllCodes()
    {
        foreach (var (code, _) in KnownLanguages) yield return code;
        foreach (var code in _table.Codes)
            if (Array.FindIndex(KnownLanguages, k => k.Code == code) < 0) yield return code;
    }

    public static string NameOf(string code)
    {
        foreach (var (c, name) in KnownLanguages)
            if (c == code) return name;
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            return string.IsNullOrEmpty(culture.EnglishName) ? code : culture.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }

    private static void RaiseChanged()
    {
        var handlers = LanguageChanged;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception e)
            {
                GameLoop.ErrorCount++;
                Log.Error($"Language change handler failed: {e}");
            }
        }
    }

    private static void NoteMissing(string term)
    {
        lock (_missingGate) _missing.Add(term);
    }

    // the loaded file stays loaded: it is packaged data, not per-test state
    private static void ResetState()
    {
        LanguageChanged = null;
        _code = DefaultLanguageCode;
        _column = _table.ColumnOf(_code);
        lock (_missingGate) _missing.Clear();
    }

    private sealed class Table
    {
        public static readonly Table Empty = new([], new Dictionary<string, string[]>(StringComparer.Ordinal));

        private Table(string[] codes, Dictionary<string, string[]> texts)
        {
            Codes = codes;
            Texts = texts;
        }

        public string[] Codes { get; }
        public Dictionary<string, string[]> Texts { get; }

        public int ColumnOf(string code) => Array.IndexOf(Codes, code);

        public static Table Parse(string csv, string source)
        {
            var rows = CsvReader.Parse(csv, source);
            if (rows.Count == 0) throw new FormatException($"{source}: the terms file is empty.");
            var header = rows[0];
            if (header.Fields.Count < 2 || !string.Equals(header.Fields[0].Trim(), "key", StringComparison.OrdinalIgnoreCase))
                throw new FormatException($"{source}, line {header.Line}: the header must be \"key\" followed by language codes.");
            var codes = new string[header.Fields.Count - 1];
            for (int c = 0; c < codes.Length; c++)
            {
                var code = header.Fields[c + 1].Trim();
                if (code.Length == 0 || Array.IndexOf(codes, code, 0, c) >= 0)
                    throw new FormatException($"{source}, line {header.Line}: language column {c + 2} is empty or repeated.");
                codes[c] = code;
            }
            var texts = new Dictionary<string, string[]>(rows.Count, StringComparer.Ordinal);
            var lines = new Dictionary<string, int>(rows.Count, StringComparer.Ordinal);
            for (int r = 1; r < rows.Count; r++)
            {
                var (line, fields) = rows[r];
                if (fields.Count != header.Fields.Count)
                    throw new FormatException($"{source}, line {line}: {fields.Count} fields where the header has {header.Fields.Count}.");
                var key = fields[0];
                if (key.Length == 0) throw new FormatException($"{source}, line {line}: the key is empty.");
                if (lines.TryGetValue(key, out var first))
                    throw new FormatException($"{source}, line {line}: key \"{key}\" already defined on line {first}.");
                lines[key] = line;
                texts[key] = fields.GetRange(1, codes.Length).ToArray();
            }
            return new Table(codes, texts);
        }
    }
}
