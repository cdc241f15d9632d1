/*
 * Works out from source text alone which folders of the game depend on which, and reports
 * dependencies that break the layering or run in a circle. Edges strips each source with Code,
 * collects all namespaces and type names in a first pass, and only then resolves the names each
 * file uses, since a file may use something declared in a later one. Faults takes the resulting
 * edges and checks them against Layers, then searches them for circles. Everything rests on
 * regular expressions over the stripped text, so the patterns at the end decide what counts as a
 * use.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace EyeClinic.Game.Tests;

/// <summary>One folder of the game using another, with a file that shows it.</summary>
public sealed record FolderEdge(string From, string To, string File);

/// <summary>
/// Which of the game's folders use which, read from the sources: a folder is a namespace under EyeClinic.Game, and
/// a file uses a folder through a using directive, a qualified name (full, or relative to an enclosing namespace),
/// or a plain type name declared in an enclosing namespace. Comments and the text of string literals are not code.
/// </summary>
public static partial class FolderGraph
{
    private const string Root = "EyeClinic.Game";

    /// <summary>The top folders from the bottom layer up; a folder may use only folders of lower layers (or its own top folder).</summary>
    public static readonly string[][] Layers =
    {
        new[] { "Kit" },
        new[] { "Services" },
        new[] { "Common" },
        new[] { "Shell" },
        new[] { "Checkup", "Transplant" },
        new[] { "Boot" },
    };

    /// <summary>Every edge between two different folders, once per pair, with the first file that shows it.</summary>
    public static List<FolderEdge> Edges(IEnumerable<(string Path, string Text)> files)
    {
        var sources = files.Select(f => (f.Path, Code: Code(f.Text))).ToList();
        var declared = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var namespaces = new HashSet<string>(StringComparer.Ordinal) { Root };
        var fileNs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (path, code) in sources)
        {
            // A file without a line of the form "namespace X;" is counted as lying in the root.
            var ns = NamespaceLine().Match(code) is { Success: true } m ? m.Groups[1].Value : Root;
            fileNs[path] = ns;
            // Registers the namespaces around this one too: EyeClinic.Game.Checkup.Vitals also
            // adds EyeClinic.Game.Checkup and EyeClinic.Game. The walk ends at "EyeClinic", which
            // no longer starts with the root.
            for (var n = ns; n.StartsWith(Root, StringComparison.Ordinal); n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "")
                namespaces.Add(n);
            foreach (Match d in TypeDeclaration().Matches(code))
            {
                // The same type name may be declared in several namespaces, so each name keeps a
                // set of them.
                if (!declared.TryGetValue(d.Groups["name"].Value, out var set)) declared[d.Groups["name"].Value] = set = new HashSet<string>(StringComparer.Ordinal);
                set.Add(ns);
            }
        }

        var edges = new Dictionary<(string, string), FolderEdge>();
        void Add(string path, string from, string to)
        {
            // Names outside the game, such as System.Text, and uses within the same namespace make
            // no edge.
            if (from == to || !to.StartsWith(Root, StringComparison.Ordinal)) return;
            var key = (Folder(from), Folder(to));
            // TryAdd keeps the entry already there, so the file shown is the first one in input
            // order.
            edges.TryAdd(key, new FolderEdge(key.Item1, key.Item2, path));
        }

        foreach (var (path, code) in sources)
        {
            var ns = fileNs[path];
            var enclosing = Enclosing(ns).ToList();
            foreach (Match u in UsingLine().Matches(code))
                if (LongestNamespace(u.Groups[1].Value, namespaces) is { } target) Add(path, ns, target);
            foreach (Match q in QualifiedName().Matches(code))
            {
                // The pattern allows white space around the dots, as in a call chain broken over
                // lines; it is removed so the name can be looked up.
                var name = Regex.Replace(q.Value, @"\s+", "");
                if (name.StartsWith(Root + ".", StringComparison.Ordinal))
                {
                    if (LongestNamespace(name, namespaces) is { } full) Add(path, ns, full);
                    // A full name is settled here, found or not, and must not be tried again as a
                    // relative one.
                    continue;
                }
                // Tries the innermost namespace first. From EyeClinic.Game.Checkup.Vitals, the
                // name Kit.Foo is cut back to the enclosing namespace itself in the first two
                // tries, which counts as no match; under EyeClinic.Game it gives
                // EyeClinic.Game.Kit, and the search stops.
                foreach (var outer in enclosing)
                    if (LongestNamespace(outer + "." + name, namespaces) is { } relative && relative != outer)
                    {
                        Add(path, ns, relative);
                        break;
                    }
            }
            // Finds types used without a using directive because they are declared in an outer
            // namespace. The file's own namespace is skipped, as it makes no edge.
            foreach (Match id in PlainName().Matches(code))
                if (declared.TryGetValue(id.Value, out var owners))
                    foreach (var outer in enclosing.Skip(1))
                        if (owners.Contains(outer)) Add(path, ns, outer);
        }
        // Sorted by ordinal value so that the result does not depend on the order of the files.
        return edges.Values.OrderBy(e => e.From, StringComparer.Ordinal).ThenBy(e => e.To, StringComparer.Ordinal).ToList();
    }

    /// <summary>Each edge that goes against the layers, and each circle of folders, as one line.</summary>
    public static List<string> Faults(IReadOnlyList<FolderEdge> edges)
    {
        var faults = new List<string>();
        // Gives the index of the layer, 0 at the bottom, or -1 for a folder that is not listed;
        // the root itself, an empty folder name, is also -1.
        int Layer(string folder) => Array.FindIndex(Layers, l => l.Contains(Top(folder)));
        foreach (var e in edges)
        {
            // Folders under one top folder may use each other freely as far as layers go; circles
            // among them are still found below.
            if (Top(e.From) == Top(e.To)) continue;
            // Shell (3) using Kit (0) is fine. Kit using Common (0 and 2) is a fault, and so is
            // Checkup using Transplant, because both are in layer 4.
            int from = Layer(e.From), to = Layer(e.To);
            if (from < 0 || to < 0)
                faults.Add($"{(from < 0 ? e.From : e.To)} is in no layer ({e.File})");
            else if (from <= to)
                faults.Add($"{e.From} uses {e.To} ({e.File})");
        }

        var next = edges.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.ToList());
        // 0 or absent means not visited, 1 on the path being followed, 2 finished.
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        var path = new List<FolderEdge>();
        void Visit(string folder)
        {
            state[folder] = 1;
            foreach (var e in next.GetValueOrDefault(folder) ?? new List<FolderEdge>())
            {
                // The edge goes on the path before its target is looked at, so a circle includes
                // the edge that closes it.
                path.Add(e);
                if (state.GetValueOrDefault(e.To) == 1)
                {
                    // Drops the edges that only lead up to the circle. With D -> A -> B -> A the
                    // path is cut to start at A and the line reads "A -> B -> A".
                    var circle = path.Skip(path.FindIndex(p => p.From == e.To)).ToList();
                    faults.Add("circle: " + string.Join(" -> ", circle.Select(c => c.From).Append(e.To))
                        + " (" + string.Join(", ", circle.Select(c => c.File)) + ")");
                }
                else if (state.GetValueOrDefault(e.To) == 0) Visit(e.To);
                // Takes the edge off again, so the path always matches the chain of open calls.
                path.RemoveAt(path.Count - 1);
            }
            // A finished folder is not entered again, so a circle found through it is not reported
            // a second time from another start.
            state[folder] = 2;
        }
        // Starting in a fixed order keeps the fault lines the same from run to run. Folders that
        // use nothing are not started from, as they cannot be in a circle.
        foreach (var folder in next.Keys.OrderBy(k => k, StringComparer.Ordinal))
            if (state.GetValueOrDefault(folder) == 0) Visit(folder);
        return faults;
    }

    /// <summary>
    /// EyeClinic.Game.Checkup.Vitals becomes "Checkup.Vitals"; the root becomes an empty string.
    /// </summary>
    private static string Folder(string ns) => ns == Root ? "" : ns[(Root.Length + 1)..];

    private static string Top(string folder) => folder.Split('.')[0];

    // the file's namespace and each namespace around it, innermost first, down to the game's root
    private static IEnumerable<string> Enclosing(string ns)
    {
        for (var n = ns; n.Length >= Root.Length; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "")
        {
            yield return n;
            if (n == Root) yield break;
        }
    }

    private static string? LongestNamespace(string dotted, HashSet<string> namespaces)
    {
        // Cuts parts off the right end until a known namespace is left, so type and member names
        // fall away: EyeClinic.Game.Kit.Foo.Bar gives EyeClinic.Game.Kit. Null means no part of it
        // is known.
        for (var n = dotted; n.Length > 0; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "")
            if (namespaces.Contains(n)) return n;
        return null;
    }

    /// <summary>The source without comments and without the text of string and character literals (the holes of interpolated strings stay).</summary>
    public static string Code(string source)
    {
        var sb = new StringBuilder(source.Length);
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            char n = i + 1 < source.Length ? source[i + 1] : '\0';
            // Stops before the line break, which is then copied, so patterns anchored to the start
            // of a line still work after a comment.
            if (c == '/' && n == '/') { while (i < source.Length && source[i] != '\n') i++; continue; }
            if (c == '/' && n == '*')
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // An unclosed comment takes the rest of the source.
                i = end < 0 ? source.Length : end + 2;
                // The space keeps the words on either side of the comment from running together.
                sb.Append(' ');
                continue;
            }
            if (c == '\'' )
            {
                // A backslash takes the character after it along, so an escaped quote does not end
                // the literal.
                i++;
                while (i < source.Length && source[i] != '\'') i += source[i] == '\\' ? 2 : 1;
                i++;
                sb.Append("' '");
                continue;
            }
            if (c == '"' || ((c == '$' || c == '@') && (n == '"' || ((n == '$' || n == '@') && i + 2 < source.Length && source[i + 2] == '"'))))
            {
                i = SkipString(source, i, sb);
                continue;
            }
            sb.Append(c);
            i++;
        }
        return sb.ToString();
    }

    private static int SkipString(string s, int i, StringBuilder sb)
    {
        bool interpolated = false, verbatim = false;
        // Reads the prefix up to the opening quote; its marks decide how escapes, doubled quotes
        // and braces are treated below.
        while (s[i] != '"') { interpolated |= s[i] == '$'; verbatim |= s[i] == '@'; i++; }
        sb.Append("\"\"");
        if (s.AsSpan(i).StartsWith("\"\"\""))
        {
            // A raw string is passed over whole, up to the next three quotes, without looking for
            // holes.
            int end = s.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
            return end < 0 ? s.Length : end + 3;
        }
        i++;
        while (i < s.Length)
        {
            char c = s[i];
            if (!verbatim && c == '\\') { i += 2; continue; }
            if (c == '"')
            {
                // In a verbatim string two quotes stand for one and do not end it.
                if (verbatim && i + 1 < s.Length && s[i + 1] == '"') { i += 2; continue; }
                return i + 1;
            }
            if (interpolated && c == '{')
            {
                // A doubled brace is text, not the start of a hole.
                if (i + 1 < s.Length && s[i + 1] == '{') { i += 2; continue; }
                int depth = 1;
                sb.Append(' ');
                i++;
                // Copies the code of the hole, counting braces so that one like {new { A = 1 }.A}
                // ends at the right place. A string inside the hole is skipped by a nested call,
                // so braces in its text are not counted.
                while (i < s.Length && depth > 0)
                {
                    if (s[i] == '{') depth++;
                    else if (s[i] == '}') depth--;
                    else if (s[i] == '"') { i = SkipString(s, i, sb); continue; }
                    // At the closing brace the depth is already 0, so that brace is not copied.
                    if (depth > 0) sb.Append(s[i]);
                    i++;
                }
                sb.Append(' ');
                continue;
            }
            i++;
        }
        // An unclosed string ends here. The index may lie past the end after an escape, which
        // callers allow for by comparing with the length.
        return i;
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Both alternatives fill the same group: the word after a type keyword, or for a delegate the
    /// word before its type parameters or parameter list.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>\w+)|\bdelegate\s+[\w<>?,.\[\]\s]+?\s(?<name>\w+)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Also takes global, static and alias forms, and captures only the target. For a static using
    /// the target ends in a type name, which LongestNamespace cuts off.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    // a dotted name that does not follow another dot: a namespace-qualified name or a member access
    [GeneratedRegex(@"(?<!\.\s*)(?<!\w)[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)+")]
    private static partial Regex QualifiedName();

    /// <summary>
    /// The look-behinds rule out a name after a dot, which is a member, and a start in the middle
    /// of a word.
    /// </summary>
    [GeneratedRegex(@"(?<!\.\s*)(?<!\w)[A-Za-z_]\w*\b")]
    private static partial Regex PlainName();
}
