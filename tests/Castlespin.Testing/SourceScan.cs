using System.Text;
using System.Text.RegularExpressions;

namespace Castlespin.Testing;

/// <summary>
/// A light reading of the game's source files for the lint tests: finds calls by name, splits their arguments,
/// reads plain string literals and string constants, and names the type a position sits in. Comments and the
/// insides of string and character literals are blanked first, so braces, commas and names in them never count.
/// </summary>
public sealed class SourceScan
{
    public sealed record SourceFile(string Path, string Text, string Code);

    /// <summary>One call found in the source: the receiver before the dot (empty for none), its arguments as written.</summary>
    public sealed record Call(SourceFile File, int Position, string Name, string Receiver, string[] Args)
    {
        public int Line => File.Text.AsSpan(0, Position).Count('\n') + 1;
        public string Where => $"{System.IO.Path.GetFileName(File.Path)}:{Line}";
    }

    private static readonly Regex ConstString = new(@"\bconst\s+string\s+(\w+)\s*=\s*(""(?:[^""\\\n]|\\.)*"")\s*;", RegexOptions.Compiled);
    private static readonly Regex Conditional = new(@"^[^?""]+\?\s*(""(?:[^""\\\n]|\\.)*""|[\w.]+)\s*:\s*(""(?:[^""\\\n]|\\.)*""|[\w.]+)$", RegexOptions.Compiled);
    private static readonly Regex TypeHeader = new(@"\b(?:class|struct|record|interface)\s+(\w+)", RegexOptions.Compiled);

    private readonly Dictionary<string, string> _consts = new(StringComparer.Ordinal);

    public SourceScan(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var rel = System.IO.Path.GetRelativePath(folder, path).Replace('\\', '/');
            if (rel.StartsWith("obj/", StringComparison.Ordinal) || rel.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(path);
            Files.Add(new SourceFile(rel, text, Blank(text)));
        }
        Files.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        foreach (var file in Files)
            foreach (Match m in ConstString.Matches(file.Text))
            {
                if (file.Code[m.Index] != 'c') continue; // inside a comment or a literal
                var value = Literal(m.Groups[2].Value)!;
                _consts[m.Groups[1].Value] = value;
                if (EnclosingType(file, m.Index) is { } type) _consts[type + "." + m.Groups[1].Value] = value;
            }
    }

    public List<SourceFile> Files { get; } = [];

    /// <summary>The game's source folder, found from the test's output folder up to the repository root.</summary>
    public static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Castlespin.slnx")))
                return System.IO.Path.Combine(dir.FullName, "src", "Castlespin.Game");
        throw new DirectoryNotFoundException("No Castlespin.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Every call of a method with one of these names, in code (not in comments or literals).</summary>
    public IEnumerable<Call> Calls(params string[] names)
    {
        var pattern = new Regex(@"\b(" + string.Join("|", names.Select(Regex.Escape)) + @")\s*\(");
        foreach (var file in Files)
            foreach (Match m in pattern.Matches(file.Code))
            {
                int open = m.Index + m.Length - 1;
                var args = Arguments(file, open, out int close);
                if (close < 0) continue;
                if (IsDeclaration(file.Code, m.Index)) continue;
                yield return new Call(file, m.Index, m.Groups[1].Value, Receiver(file.Code, m.Index), args);
            }
    }

    /// <summary>The text of a plain string literal or of a string constant the source declares; null for anything else.</summary>
    public string? StringValue(string expression)
    {
        var e = expression.Trim();
        if (e.StartsWith('"')) return Literal(e);
        return _consts.TryGetValue(e, out var v) ? v : null;
    }

    /// <summary>The texts an expression can have: a literal or constant, or either branch of a condition between two.</summary>
    public IEnumerable<string> StringValues(string expression)
    {
        if (StringValue(expression) is { } one)
        {
            yield return one;
            yield break;
        }
        var m = Conditional.Match(expression.Trim());
        if (!m.Success) yield break;
        if (StringValue(m.Groups[1].Value) is { } a) yield return a;
        if (StringValue(m.Groups[2].Value) is { } b) yield return b;
    }

    /// <summary>The innermost type declaration around a position, by name.</summary>
    public static string? EnclosingType(SourceFile file, int position)
    {
        var code = file.Code;
        var stack = new Stack<string?>();
        int headerStart = 0;
        for (int i = 0; i < position && i < code.Length; i++)
        {
            char c = code[i];
            if (c == '{')
            {
                var header = code.AsSpan(headerStart, i - headerStart).ToString();
                var m = TypeHeader.Match(header);
                stack.Push(m.Success ? m.Groups[1].Value : null);
                headerStart = i + 1;
            }
            else if (c == '}')
            {
                if (stack.Count > 0) stack.Pop();
                headerStart = i + 1;
            }
            else if (c == ';') headerStart = i + 1;
        }
        foreach (var name in stack)
            if (name != null) return name;
        return null;
    }

    private static string? Literal(string e)
    {
        if (!Regex.IsMatch(e, @"^""(?:[^""\\\n]|\\.)*""$")) return null; // verbatim, interpolated, raw or joined
        return Regex.Unescape(e[1..^1]);
    }

    private static string[] Arguments(SourceFile file, int open, out int close)
    {
        var code = file.Code;
        var args = new List<string>();
        int depth = 0, start = open + 1;
        for (int i = open; i < code.Length; i++)
        {
            char c = code[i];
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                depth--;
                if (depth == 0)
                {
                    var last = file.Text[start..i].Trim();
                    if (last.Length > 0 || args.Count > 0) args.Add(last);
                    close = i;
                    return [.. args];
                }
            }
            else if (c == ',' && depth == 1)
            {
                args.Add(file.Text[start..i].Trim());
                start = i + 1;
            }
        }
        close = -1;
        return [];
    }

    // "void CallLater(string name)" and the like: a type name or modifier right before the method name
    private static bool IsDeclaration(string code, int nameStart)
    {
        int i = nameStart - 1;
        while (i >= 0 && char.IsWhiteSpace(code[i])) i--;
        if (i < 0) return false;
        if (char.IsLetterOrDigit(code[i]) || code[i] is '_' or '>' or '?' or ']')
        {
            int end = i + 1;
            while (i >= 0 && (char.IsLetterOrDigit(code[i]) || code[i] == '_')) i--;
            var word = code[(i + 1)..end];
            return word is not ("return" or "await" or "new" or "throw" or "else" or "in" or "yield");
        }
        return false;
    }

    // "this", "base", "enemy" or "GameMgr.Instance" before ".Name("; empty for an unqualified call
    private static string Receiver(string code, int nameStart)
    {
        int i = nameStart - 1;
        while (i >= 0 && char.IsWhiteSpace(code[i])) i--;
        if (i < 0 || code[i] != '.') return "";
        int end = i;
        i--;
        while (i >= 0 && (char.IsLetterOrDigit(code[i]) || code[i] is '_' or '.' or '?' or '!')) i--;
        return code[(i + 1)..end].TrimEnd('?', '!');
    }

    /// <summary>The text with comments and the insides of literals replaced by spaces, line breaks kept.</summary>
    public static string Blank(string text)
    {
        var sb = new StringBuilder(text);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '/' && i + 1 < text.Length && text[i + 1] == '/')
            {
                while (i < text.Length && text[i] != '\n') sb[i++] = ' ';
            }
            else if (c == '/' && i + 1 < text.Length && text[i + 1] == '*')
            {
                int end = text.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? text.Length : end + 2;
                for (; i < end; i++) if (text[i] != '\n') sb[i] = ' ';
            }
            else if (c == '\'')
            {
                int j = i + 1;
                while (j < text.Length && text[j] != '\'' && text[j] != '\n') j += text[j] == '\\' ? 2 : 1;
                for (int k = i + 1; k < j && k < text.Length; k++) sb[k] = ' ';
                i = j + 1;
            }
            else if (c == '"' || ((c == '@' || c == '$') && i + 1 < text.Length && (text[i + 1] == '"' || text[i + 1] is '@' or '$')))
            {
                i = SkipString(text, sb, i);
            }
            else i++;
        }
        return sb.ToString();
    }

    // blanks one string literal of any kind starting at i (its prefix included); returns the index after it
    private static int SkipString(string text, StringBuilder sb, int i)
    {
        int p = i;
        bool verbatim = false, interpolated = false;
        while (p < text.Length && text[p] is '@' or '$')
        {
            if (text[p] == '@') verbatim = true;
            else interpolated = true;
            p++;
        }
        int quotes = 0;
        while (p + quotes < text.Length && text[p + quotes] == '"') quotes++;
        int bodyStart;
        int end;
        if (quotes >= 3)
        {
            // raw literal: ends at the same run of quotes
            var fence = new string('"', quotes);
            bodyStart = p + quotes;
            int close = text.IndexOf(fence, bodyStart, StringComparison.Ordinal);
            end = close < 0 ? text.Length : close + quotes;
        }
        else if (quotes == 2 && !verbatim)
        {
            return p + 2; // ""
        }
        else
        {
            bodyStart = p + 1;
            int j = bodyStart;
            while (j < text.Length)
            {
                if (interpolated && text[j] == '{')
                {
                    if (j + 1 < text.Length && text[j + 1] == '{') { j += 2; continue; }
                    j = SkipHole(text, sb, j);
                    continue;
                }
                if (verbatim)
                {
                    if (text[j] == '"')
                    {
                        if (j + 1 < text.Length && text[j + 1] == '"') { j += 2; continue; }
                        break;
                    }
                    j++;
                }
                else
                {
                    if (text[j] == '\\') { j += 2; continue; }
                    if (text[j] == '"' || text[j] == '\n') break;
                    j++;
                }
            }
            end = Math.Min(j + 1, text.Length);
        }
        for (int k = bodyStart; k < end - 1 && k < text.Length; k++)
            if (text[k] != '\n') sb[k] = ' ';
        return end;
    }

    // an interpolation hole from its "{" to the matching "}", skipping the strings inside it
    private static int SkipHole(string text, StringBuilder sb, int j)
    {
        int depth = 0;
        while (j < text.Length)
        {
            char c = text[j];
            if (c == '"' || (c is '@' or '$' && j + 1 < text.Length && text[j + 1] is '"' or '@' or '$'))
            {
                j = SkipString(text, sb, j);
                continue;
            }
            if (c == '{') depth++;
            else if (c == '}' && --depth == 0) return j + 1;
            j++;
        }
        return j;
    }
}
