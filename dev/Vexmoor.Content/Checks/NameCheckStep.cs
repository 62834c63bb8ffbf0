/*
 * Compares the string literals of the code and the cells of the tables with the names that the
 * content defines. Build collects the literals once and hands them to a check for each kind of
 * name: sprites, text keys, controls, templates and sounds. Each check yields its faults, and they
 * are thrown together, so one run reports them all. The step writes no files.
 */
using System.Text.RegularExpressions;
using Vexmoor.Core;

namespace Vexmoor.Content.Checks;

/// <summary>
/// Fails the build where the code or a table names something that doesn't exist. It reads the strings as they are written; a name that
/// is only put together while the game runs is a logged error there, which fails every playtest.
/// </summary>
public sealed partial class NameCheckStep(SourceTree tree) : ContentStep
{
    const string Code = "src/Vexmoor.Game", Art = "content/art", Texts = "content/texts", Tables = "content/tables";
    const string DataTables = "content/datatables";

    public override string Name => "names";

    public override IEnumerable<string> Inputs => [Code, Art, Texts, Tables, DataTables, "dev/Vexmoor.Content/Checks"];

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        // Strings that are empty or nearly all holes are left out, as they would match almost any
        // name and hide real faults.
        List<Literal> code = [.. tree.Files(Code, "*.cs").SelectMany(Literal.InCode).Where(literal => literal is { Text.Length: > 0, IsTelling: true })];
        List<ContentException> faults =
        [
            .. MissingSprites(code),
            .. MissingTexts([.. code, .. tree.Files(Tables).SelectMany(Literal.InTable)]),
            .. NeverGiven(code, ControlLookup(), "control"),
            .. NeverGiven(code, TemplateLookup(), "template or effect"),
            .. MissingSounds(typeof(Constant.Music)), .. MissingSounds(typeof(Constant.Sound)), .. MissingSounds(typeof(Constant.UISound)),
        ];
        return faults.Count == 0 ? [] : throw new AggregateException(faults);
    }

    // Controls and templates are named in the code itself, so a name that is only ever looked up is nobody's.
    static IEnumerable<ContentException> NeverGiven(List<Literal> code, Regex lookup, string kind)
    {
        // The text before a literal decides its role: directly after the bracket of a lookup call
        // it asks for a name, anywhere else it counts as giving one.
        var byUse = code.ToLookup(literal => lookup.IsMatch(literal.Before));
        var patterns = byUse[false].Where(literal => literal.IsInterpolated).ToList();
        var names = byUse[false].Select(literal => literal.Text).ToHashSet();
        // A name passed to Require is a fault unless the same text, or an interpolated string that
        // could produce it, stands somewhere outside a lookup. Interpolated lookups aren't
        // checked, since their final name isn't known.
        return byUse[true]
            .Where(asked => !asked.IsInterpolated && !names.Contains(asked.Text) && !patterns.Exists(given => given.CouldBe(asked.Text)))
            .Select(asked => asked.Missing(kind));
    }

    /// <summary>
    /// A literal passes if it is a name, could become one, or is the start of one up to a
    /// separator. "notify.beatrecord" passes for "notify.beatrecord.title", but "notify.beat"
    /// doesn't.
    /// </summary>
    static bool IsAmong(Literal literal, HashSet<string> names) =>
        names.Contains(literal.Text) || names.Any(name => literal.CouldBe(name) || IsStem(literal.Text, name));

    // The code goes on from a stem: "spin/split_" to a frame's number, "notify.beatrecord" to ".title".
    static bool IsStem(string stem, string name) => name.StartsWith(stem.EndsWith('_') ? stem : stem + '.', StringComparison.Ordinal);

    IEnumerable<ContentException> MissingSprites(List<Literal> code)
    {
        // A sprite's full name is its sheet's folder and its id; the file name plays no part. The
        // id "ok" in content/art/ui/buttons.svg is "ui/ok".
        var sprites = tree.Files(Art, "*.svg").SelectMany(sheet => SpriteId().Matches(File.ReadAllText(sheet))
            .Select(id => $"{tree.Relative(Path.GetDirectoryName(sheet)!, Art)}/{id.Groups[1].Value}")).ToHashSet();
        var atlases = sprites.Select(sprite => sprite.Split('/')[0]).ToHashSet();
        // Other strings hold slashes too, so only those with exactly one, after the name of an
        // existing atlas, are taken for sprites.
        return code.Where(literal => literal.Text.Split('/') is [var atlas, _] && atlases.Contains(atlas) && !IsAmong(literal, sprites))
            .Select(literal => literal.Missing("sprite"));
    }

    IEnumerable<ContentException> MissingTexts(List<Literal> literals)
    {
        // A key stands in brackets on its own line: "[notify.title]" gives "notify.title".
        var keys = tree.Files(Texts, "*.txt").SelectMany(File.ReadLines).Where(line => line.StartsWith('[')).Select(line => line.Trim()[1..^1]).ToHashSet();
        var families = keys.Where(key => key.Contains('.')).Select(key => key.Split('.')[0]).ToHashSet();
        // A literal is checked if it goes straight into a text call, or if it looks like a key of
        // a known family. With a key "notify.title" defined, "notify.titel" is a fault wherever it
        // stands, while "readme.txt" is ignored unless there is a family "readme".
        return literals
            .Where(literal => TextLookup().IsMatch(literal.Before) || (KeyFamily().Match(literal.Text) is { Success: true } key && families.Contains(key.Groups[1].Value)))
            .Where(literal => !IsAmong(literal, keys))
            .Select(literal => literal.Missing("text key"));
    }

    /// <summary>
    /// The name of the constants' class is also the name of their table.
    /// </summary>
    IEnumerable<ContentException> MissingSounds(Type ids) => tree.Files($"{DataTables}/{ids.Name}.txt").SelectMany(table =>
    {
        // The second column, between tabs, holds the id; a line without one adds only a null,
        // which matches no constant.
        var rows = File.ReadLines(table).Select(line => line.Split('\t').ElementAtOrDefault(1)).ToHashSet();
        // The values are compared as text, so the constant 12 needs a cell that reads exactly
        // "12".
        return ids.GetFields()
            .Where(id => id.Name != nameof(Constant.Sound.UISound_Click) && !rows.Contains($"{id.GetRawConstantValue()}"))
            .Select(id => new ContentException(table, 1, $"Constant.{ids.Name}.{id.Name} has no row here."));
    });

    [GeneratedRegex(@"<svg[^>]*\sid=[""']([^""']+)")]
    private static partial Regex SpriteId();

    /// <summary>
    /// The part before the first dot is the family. A key holds no space or slash, which keeps
    /// sentences and paths out, and a hole may follow the dot.
    /// </summary>
    [GeneratedRegex(@"^(\w+)\.[\w{][^ /]*$")]
    private static partial Regex KeyFamily();

    /// <summary>
    /// The pattern ends at the opening bracket, as do the two below, so only a literal that is the
    /// first argument, on the same line as the call, is recognized.
    /// </summary>
    [GeneratedRegex(@"(Language\.(GetString|Format)|ShowTips|tips\.Show|Kit\.(Label|Paragraph|Popup|Panel|Ribbon))\($")]
    private static partial Regex TextLookup();

    [GeneratedRegex(@"\b(Bind|OnClick|SetText|Require|SetChildText|SetChildActive)(<[\w.]+>)?\($")]
    private static partial Regex ControlLookup();

    [GeneratedRegex(@"(DynamicResourceManager\.(Create|GetTemplate)|CreateEffect)\($")]
    private static partial Regex TemplateLookup();
}
