/*
 * Turns each public property of Tables into one packed file, named by Tables from the property's
 * type. Compile sends the language table to TextCompiler with all text files at once, and any
 * other table to TableCompiler with a single source file. The work is deferred, so a faulty table
 * throws while the result of Build is enumerated.
 */
using cfg;
using cfg.Vexmoor;

namespace Vexmoor.Content.Config;

/// <summary>Packs every configuration table: the texts from content/texts, the others from content/tables.</summary>
public sealed class TablesStep(SourceTree tree) : ContentStep
{
    const string TablesFolder = "content/tables", TextsFolder = "content/texts";

    public override string Name => "tables";

    public override IEnumerable<string> Inputs => [TablesFolder, TextsFolder, "dev/Vexmoor.Content/Config", "src/Vexmoor.Game/Data/Config"];

    public override IEnumerable<(string Path, byte[] Bytes)> Build() =>
        typeof(Tables).GetProperties().Select(property => property.PropertyType)
            .Select(table => (Tables.AssetFolder + Tables.FileNameOf(table), Compile(table)));

    byte[] Compile(Type table)
    {
        if (table == typeof(TbLanguage))
            return TextCompiler.Compile(tree.Files(TextsFolder, "*.txt").Select(file => (file, File.ReadAllText(file))));

        // The second type argument of the table's base class is its row type, whose name must
        // match that of the source file.
        var rowType = table.BaseType!.GenericTypeArguments[1];
        string source = tree.PathOf($"{TablesFolder}/{rowType.Name}.txt");
        return File.Exists(source)
            ? TableCompiler.Compile(rowType, source, File.ReadAllText(source))
            : throw new ContentException(source, 1, "The table is missing.");
    }
}
