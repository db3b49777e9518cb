/*
 * Reads the game's source text through SourceScan and compares it with the compiled types and with
 * terms.csv. DelayedCallProblems turns each scanned call into at most one problem line; one test
 * runs it on the real source and expects none, another runs it on a small fixture with known
 * mistakes to show that it finds them. The two term tests share TermRows, which parses the file
 * with ReadCsv and itself asserts row width and unique keys, so a malformed file fails there
 * first. Minimum counts of calls and terms keep a scan that finds nothing from passing.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Castlespin.Game.Tests;

/// <summary>
/// Checks over the whole game source: names given to delayed calls and the terms handed to translation are read
/// from the code and checked against the types and the terms file, so a rename or a new text cannot slip through.
/// </summary>
public class SourceLintTests
{
    /// <summary>
    /// Only calls with these names are scanned, so another method that schedules or cancels by name
    /// has to be added here to be checked.
    /// </summary>
    private static readonly string[] DelayedCallNames = ["CallLater", "CallRepeating", "CancelCall", "IsCallPending"];
    /// <summary>
    /// Takes an argument that is wholly a nameof and captures the dotted path:
    /// nameof(Enemy.SlowTrigger) gives Enemy.SlowTrigger.
    /// </summary>
    private static readonly Regex NameOf = new(@"^nameof\(\s*([\w.]+)\s*\)$");
    /// <summary>
    /// Matches a bare identifier, with this. or base. allowed in front. A quoted name or a path
    /// through another object does not match and goes on to the later checks.
    /// </summary>
    private static readonly Regex MethodGroup = new(@"^(?:this\.|base\.)?[A-Za-z_]\w*$");

    [Fact]
    public void Every_delayed_call_names_a_parameterless_method_of_its_type()
    {
        var scan = new SourceScan(SourceScan.GameSourceFolder());
        var problems = DelayedCallProblems(scan, out int checkedCalls);
        Assert.Empty(problems);
        Assert.True(checkedCalls >= 15, $"only {checkedCalls} delayed calls found: the scan lost them");
    }

    [Fact]
    public void The_delayed_call_check_catches_a_wrong_name_and_a_call_it_cannot_place()
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-lint-");
        try
        {
            // The class is called Enemy so that its calls are looked up on the game's real Enemy
            // type; the fixture is only read as text and never compiled.
            File.WriteAllText(Path.Combine(dir.FullName, "Fixture.cs"), """
                namespace Castlespin.Game;
                public class Enemy
                {
                    // CallLater("InAComment", 1);
                    private void A(Enemy other)
                    {
                        CallLater(StunTrigger, 1);
                        CallLater("StunTrigger", 1);
                        this.CancelCall(nameof(Enemy.SlowTrigger));
                        Log("CallLater(\"InALiteral\", 1)");
                        other.CallLater(nameof(SlowTrigger), 1);
                        IsCallPending(nameof(Enemy.ResetStunTime));
                    }
                }
                """);
            var problems = DelayedCallProblems(new SourceScan(dir.FullName), out int checkedCalls);
            // The five are the two CallLater calls by StunTrigger, CancelCall, other.CallLater and
            // IsCallPending. The name in the comment and the one inside the Log literal must not
            // be counted.
            Assert.Equal(5, checkedCalls);
            Assert.Equal(3, problems.Count);
            Assert.Contains("\"StunTrigger\"", problems[0]); // a name in a string escapes the compiler
            // SlowTrigger exists, but the call runs on another object and the unqualified nameof
            // does not say which type that is.
            Assert.Contains("other", problems[1]);
            Assert.Contains("ResetStunTime", problems[2]); // it takes a duration
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>Problems of every delayed call in the scanned source, in source order. A call given the method
    /// itself is checked by the compiler and the engine; one given a name must name it with nameof, and the named
    /// method must take no arguments on the type the call runs on (its own, or the one nameof names).</summary>
    private static List<string> DelayedCallProblems(SourceScan scan, out int checkedCalls)
    {
        var game = typeof(GameMgr).Assembly;
        var problems = new List<string>();
        checkedCalls = 0;
        foreach (var call in scan.Calls(DelayedCallNames))
        {
            checkedCalls++;
            if (call.Args.Length == 0) continue; // CancelCalls() and the like take no name
            string arg = call.Args[0];
            if (MethodGroup.IsMatch(arg)) continue;
            string method, qualifier = "";
            if (NameOf.Match(arg) is { Success: true } m)
            {
                // The last part is the method and the one before it the type. In a longer path the
                // parts further left are dropped, because types are compared by simple name below.
                var parts = m.Groups[1].Value.Split('.');
                method = parts[^1];
                if (parts.Length > 1) qualifier = parts[^2];
            }
            else
            {
                problems.Add($"{call.Where}: {call.Name}({arg}) names its method in a string; pass the method itself or nameof");
                continue;
            }

            // A type written inside nameof wins over the place of the call; only an unqualified
            // name falls back to the receiver and the enclosing type.
            string? typeName = qualifier;
            if (typeName.Length == 0)
            {
                if (call.Receiver is not ("" or "this" or "base"))
                {
                    problems.Add($"{call.Where}: {call.Receiver}.{call.Name}({arg}) calls another object; write nameof(Type.{method})");
                    continue;
                }
                typeName = SourceScan.EnclosingType(call.File, call.Position);
            }
            // Exactly one match is required. A null name or a class that is not a Behaviour gives
            // none, and two behaviours with one simple name give two; both are reported, since the
            // method could not be checked with certainty.
            var types = game.GetTypes().Where(t => t.Name == typeName && typeof(Behaviour).IsAssignableFrom(t)).ToList();
            if (types.Count != 1)
            {
                problems.Add($"{call.Where}: {call.Name}(\"{method}\") sits in {typeName ?? "no type"}, which is not one behaviour of the game");
                continue;
            }
            if (!HasParameterlessMethod(types[0], method))
                problems.Add($"{call.Where}: {types[0].Name} has no parameterless method {method} for {call.Name}");
        }
        return problems;
    }

    // the same search the engine makes when the call is registered
    private static bool HasParameterlessMethod(Type type, string name)
    {
        // Each base type is searched in turn because reflection on a derived type does not return
        // private methods of its bases. Type.EmptyTypes accepts only an overload without
        // parameters, so a method that takes a duration is not found.
        for (var t = type; t != null; t = t.BaseType)
            if (t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null) != null)
                return true;
        return false;
    }

    [Fact]
    public void Every_term_the_code_names_has_korean_and_english_text()
    {
        var scan = new SourceScan(SourceScan.GameSourceFolder());
        var rows = TermRows(out _);
        // TryAdd below keeps the first place a term is met, and ordinal order makes the failure
        // list the same on every machine.
        var used = new SortedDictionary<string, string>(StringComparer.Ordinal); // term → first place
        // Adds one value already read from the source; null means it could not be read as a
        // string, and is passed over.
        void Use(string? term, SourceScan.Call call)
        {
            if (term != null) used.TryAdd(term, call.Where);
        }
        // Adds every value StringValues yields for the argument, so one argument may contribute
        // several terms. A call with too few arguments adds nothing.
        void UseArg(SourceScan.Call call, int i)
        {
            if (i < call.Args.Length)
                foreach (var term in scan.StringValues(call.Args[i])) used.TryAdd(term, call.Where);
        }
        string? Arg(SourceScan.Call call, int i) => i < call.Args.Length ? scan.StringValue(call.Args[i]) : null;

        // translation itself, and the game's helpers that translate what they are given
        foreach (var call in scan.Calls("Get", "Translate", "Format"))
            if (call.Receiver is "Terms" or "Engine.Text.Terms" or "Castlespin.Engine.Text.Terms") UseArg(call, 0);
        // Argument positions count from zero, so 3 is the fourth. They mirror the parameter order
        // of the popup methods and must move with it, or the wrong arguments are checked as terms.
        foreach (var call in scan.Calls("ShowOkPopup")) UseArg(call, 3);
        foreach (var call in scan.Calls("ShowOkCancelPopup"))
        {
            UseArg(call, 4);
            UseArg(call, 5);
        }
        foreach (var call in scan.Calls("MakeText"))
        {
            // MakeText needs two terms. With one argument the second is the header plus " 설명", so
            // a header "X" also requires a row "X 설명"; with two arguments the second is taken as
            // written.
            var header = Arg(call, 0);
            Use(header, call);
            Use(call.Args.Length > 1 ? Arg(call, 1) : header + " 설명", call);
        }

        var missing = new List<string>();
        foreach (var (term, where) in used)
            if (!rows.TryGetValue(term, out var texts) || texts.Ko.Trim().Length == 0 || texts.En.Trim().Length == 0)
                missing.Add($"{where}: \"{term}\"");
        Assert.Empty(missing);
        Assert.True(used.Count >= 30, $"only {used.Count} terms found in the code: the scan lost them");
    }

    [Fact]
    public void Terms_file_rows_are_complete_and_formats_agree_across_languages()
    {
        var rows = TermRows(out var header);
        // TermRows reads key, Korean and English by position, so these three columns must stay
        // first; further columns may follow.
        Assert.Equal(["key", "ko", "en"], header.Take(3));
        // Group 1 holds the index and the match holds the whole hole, so {0:N0} gives index 0 but
        // is compared as {0:N0}.
        var placeholder = new Regex(@"\{(\d+)(?:[,:][^}]*)?\}");
        var problems = new List<string>();
        foreach (var (key, (ko, en, line)) in rows)
        {
            if (key.Trim() != key) problems.Add($"line {line}: key \"{key}\" has spaces around it");
            if (ko.Trim().Length == 0 || en.Trim().Length == 0) problems.Add($"line {line}: \"{key}\" lacks its Korean or English text");
            // Holes are compared as sorted sets: the languages may order or repeat them
            // differently, but {0} in one and {0:N0} in the other is a problem.
            var koHoles = placeholder.Matches(ko).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToList();
            var enHoles = placeholder.Matches(en).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToList();
            if (!koHoles.SequenceEqual(enHoles))
                problems.Add($"line {line}: \"{key}\" has {string.Join("", koHoles)} in Korean but {string.Join("", enHoles)} in English");
            foreach (var text in new[] { ko, en })
            {
                if (text.IndexOfAny(['{', '}']) < 0) continue;
                // The argument count is the highest index plus one, so "{0} / {2}" needs 3. A text
                // such as "{x}" has no numbered hole, gets 0 arguments, and is then caught as a
                // FormatException.
                int count = placeholder.Matches(text).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + 1).DefaultIfEmpty(0).Max();
                try { _ = string.Format(CultureInfo.InvariantCulture, text, new object[count]); }
                catch (FormatException) { problems.Add($"line {line}: \"{key}\" is not a usable format: \"{text}\""); }
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>The packaged terms file, read straight from the source: key → Korean, English and its line.</summary>
    private static Dictionary<string, (string Ko, string En, int Line)> TermRows(out List<string> header)
    {
        var path = Path.Combine(SourceScan.GameSourceFolder(), "Content", "terms.csv");
        var records = ReadCsv(File.ReadAllText(path));
        header = records[0].Fields;
        var rows = new Dictionary<string, (string, string, int)>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var (line, fields) in records.Skip(1))
        {
            // A row of the wrong width is reported and left out, and a repeated key keeps its
            // first row; the assert after the loop then shows all such rows at once.
            if (fields.Count != header.Count) problems.Add($"line {line}: {fields.Count} fields, the header has {header.Count}");
            else if (!rows.TryAdd(fields[0], (fields[1], fields[2], line))) problems.Add($"line {line}: \"{fields[0]}\" is there twice");
        }
        Assert.Empty(problems);
        return rows;
    }

    // comma-separated with doubled-quote quoting; blank lines skipped, as the game reads it
    private static List<(int Line, List<string> Fields)> ReadCsv(string text)
    {
        var records = new List<(int, List<string>)>();
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false, any = false;
        int line = 1, start = 1;
        // A leading byte order mark is skipped so that it does not become part of the first header
        // name. The index runs one past the end, where a line feed is supplied, so a last record
        // without one is still closed.
        for (int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0; i <= text.Length; i++)
        {
            char c = i < text.Length ? text[i] : '\n';
            if (quoted)
            {
                // Inside quotes a doubled quote stands for one and the second is stepped over,
                // while commas and line feeds are plain text: "a ""b"", c" is the single field a
                // "b", c.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else field.Append(c);
                // Line feeds inside quotes still count, which keeps the line numbers of later
                // records right.
                if (c == '\n') line++;
                continue;
            }
            // Setting any here makes a line holding just "" a record with one empty field instead
            // of a blank line.
            if (c == '"') { quoted = true; any = true; }
            else if (c == ',') { fields.Add(field.ToString()); field.Clear(); any = true; }
            else if (c == '\r') { }
            else if (c == '\n')
            {
                if (any || field.Length > 0)
                {
                    fields.Add(field.ToString());
                    records.Add((start, fields));
                }
                // A fresh list is needed, because the stored record keeps the old one and clearing
                // it would empty that record.
                fields = [];
                field.Clear();
                any = false;
                line++;
                // A record is reported by the line it starts on, even when a quoted field carries
                // it over several lines.
                start = line;
            }
            else { field.Append(c); any = true; }
        }
        return records;
    }
}
