/*
 * Splits comma-separated text into rows of string fields, from which Terms builds its table. Parse
 * makes a single forward pass: the outer loop takes a row and the inner loop a field, sharing the
 * index and the line counter. Rows may differ in field count here; Table.Parse checks that and
 * reports it with the row's Line. A misplaced or unclosed quote throws through Error, so a caller
 * gets the full list or nothing.
 */
using System.Text;

namespace Castlespin.Engine.Text;

/// <summary>
/// Comma-separated rows with RFC 4180 quoting: a quoted field may hold commas, doubled quotes and line breaks.
/// Blank lines are skipped. Errors name the source and the line the bad row starts on.
/// </summary>
internal static class CsvReader
{
    public readonly record struct Row(int Line, List<string> Fields);

    public static List<Row> Parse(string text, string sourceName)
    {
        var rows = new List<Row>();
        var field = new StringBuilder();
        var fields = new List<string>();
        int i = 0, line = 1, rowLine = 1;
        // A leading byte-order mark would otherwise become part of the first field, and the header
        // would no longer read "key".
        if (text.Length > 0 && text[0] == '\uFEFF') i = 1;

        while (i < text.Length)
        {
            rowLine = line;
            fields = new List<string>();
            bool rowDone = false;
            while (!rowDone)
            {
                field.Clear();
                if (i < text.Length && text[i] == '"')
                {
                    i++;
                    int quoteLine = line;
                    while (true)
                    {
                        if (i >= text.Length)
                            throw Error(sourceName, quoteLine, "a quoted field is not closed");
                        char c = text[i++];
                        if (c == '"')
                        {
                            // A doubled quote is one literal quote and the field goes on, so
                            // "a""b" gives a"b; a single one closes the field.
                            if (i < text.Length && text[i] == '"') { field.Append('"'); i++; continue; }
                            break;
                        }
                        if (c == '\n') line++;
                        field.Append(c);
                    }
                    if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                        throw Error(sourceName, line, $"unexpected '{text[i]}' after a closing quote");
                }
                else
                {
                    while (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                    {
                        if (text[i] == '"') throw Error(sourceName, line, "a quote inside an unquoted field");
                        field.Append(text[i++]);
                    }
                }
                fields.Add(field.ToString());
                // A comma promises another field, so "a," at the end of the text goes round once
                // more and gives "a" and "".
                if (i < text.Length && text[i] == ',') { i++; continue; }
                // end of row: CRLF, LF, lone CR or end of text
                if (i < text.Length && text[i] == '\r') i++;
                if (i < text.Length && text[i] == '\n') i++;
                line++;
                rowDone = true;
            }
            // A blank line parses as one empty field. A line holding just "" looks the same and is
            // skipped too, while "," has two fields and is kept.
            if (fields.Count == 1 && fields[0].Length == 0) continue;
            rows.Add(new Row(rowLine, fields));
        }
        return rows;
    }

    private static FormatException Error(string source, int line, string what) =>
        new($"{source}, line {line}: {what}.");
}
