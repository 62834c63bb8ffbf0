/*
 * Reads an SVG file and cuts single sprites out of it as documents that stand alone. The
 * constructor checks the file and indexes its ids; Sprites lists the <svg> elements directly under
 * the root, and Extract copies one of them. While copying, each reference goes through Resolve to
 * its target, which Define copies once into the new document under a fresh id. Targets may come
 * from the shared sheet, whose own references are then resolved there.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Vexmoor.Content.Art;

/// <summary>One SVG file of sprites and the definitions they use.</summary>
public sealed partial class Sheet
{
    static readonly XNamespace s_Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// These attributes of the root describe the sheet itself, so a sprite doesn't inherit them.
    /// </summary>
    static readonly string[] s_PlacementAttributes = ["id", "x", "y", "width", "height", "viewBox"];

    readonly XElement m_Root;
    readonly ILookup<string, XElement> m_ById;
    readonly Sheet? m_Shared;

    /// <param name="shared">The sheet to look in for the ids that this one doesn't define.</param>
    public Sheet(string file, Sheet? shared = null)
    {
        File = file;
        m_Shared = shared;
        try
        {
            // Without the line information, Fault would have no line number to report.
            m_Root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException(file, Math.Max(1, error.LineNumber), error.Message);
        }

        if (m_Root.Name != s_Svg + "svg")
            throw Fault(m_Root, $"A sheet's root is <svg xmlns=\"{s_Svg}\">.");
        if (m_Root.Descendants(s_Svg + "text").FirstOrDefault() is { } text)
            throw Fault(text, "Art holds no <text>: it would depend on the machine's fonts.");
        // A lookup allows an id to occur several times in a sheet and gives an empty sequence for
        // an unknown one; Resolve relies on both.
        m_ById = m_Root.Descendants().Attributes("id").ToLookup(id => id.Value, id => id.Parent!);
    }

    public string File { get; }

    public IEnumerable<XElement> Sprites => m_Root.Elements(s_Svg + "svg");

    public ContentException Fault(XObject place, string message) => new(File, ((IXmlLineInfo)place).LineNumber, message);

    /// <summary>A document of one sprite alone, with a copy of every definition that it reaches.</summary>
    public string Extract(XElement sprite)
    {
        // Copies get fresh ids, so that the same id may mean different things in two sprites, or here and in the shared sheet.
        Dictionary<XElement, string> ids = [];
        // The sheet's styles follow the shared ones, so of two rules with equal weight its own
        // wins.
        var definitions = new XElement(s_Svg + "defs", m_Shared?.Styles, Styles);
        var document = Copy(this, sprite);
        // Presentation attributes on the root, such as a fill, would be lost with it, so they move
        // to the sprite unless it sets its own.
        foreach (var inherited in m_Root.Attributes().Where(attribute => !s_PlacementAttributes.Contains(attribute.Name.LocalName)))
            document.SetAttributeValue(inherited.Name, document.Attribute(inherited.Name)?.Value ?? inherited.Value);
        document.AddFirst(definitions);
        return document.ToString(SaveOptions.DisableFormatting);

        XElement Copy(Sheet owner, XElement element)
        {
            // Only child elements are copied, not text, which is why style sheets are gathered
            // separately by Styles.
            var copy = new XElement(element.Name, element.Elements().Select(child => Copy(owner, child)));
            foreach (var attribute in element.Attributes())
            {
                string name = attribute.Name.LocalName;
                // A sprite's x and y only place it on its sheet; kept, they would shift the
                // drawing off its own origin. Ids are dropped here, and Define gives new ones to
                // the elements that are referred to.
                if (name == "id" || (name is "x" or "y" && owner.IsSprite(element)))
                    continue;
                // Only the id within the value is replaced: "url(#glow)" becomes "url(#d0)" and
                // "#star" becomes "#d1". A value without a match stays as it is.
                var references = name == "href" ? Href() : Url();
                copy.SetAttributeValue(attribute.Name, references.Replace(attribute.Value, id => Define(owner, attribute, id.Value)));
            }
            return copy;
        }

        string Define(Sheet owner, XAttribute reference, string id)
        {
            var (home, target) = owner.Resolve(reference, id);
            if (ids.TryGetValue(target, out string? fresh))
                return fresh;
            // The id is recorded before the copy is made, so definitions that refer to each other
            // in a circle end the recursion.
            ids[target] = fresh = $"d{ids.Count}";
            var copy = Copy(home, target);
            copy.SetAttributeValue("id", fresh);
            definitions.Add(copy);
            return fresh;
        }
    }

    IEnumerable<XElement> Styles => m_Root.Descendants(s_Svg + "style").Select(style => new XElement(style.Name, style.Value));

    bool IsSprite(XElement element) => element.Parent == m_Root && element.Name == s_Svg + "svg";

    // The nearest definition wins. Sprites come last, so that a sprite "star" can be made of the definition "star".
    (Sheet Home, XElement Target) Resolve(XAttribute reference, string id)
    {
        var around = reference.Parent!.AncestorsAndSelf().ToList();
        // An element around the reference can't be its target, or a sprite "star" that uses
        // "#star" would contain itself.
        var candidates = m_ById[id].Except(around).ToList();
        // Nearness is how far up from the reference the first common ancestor lies, so a
        // definition inside the same sprite beats one under the root. On a tie the first in the
        // document wins.
        var definition = candidates.Where(element => !IsSprite(element))
            .MinBy(element => around.IndexOf(element.Ancestors().First(around.Contains)));

        if (definition != null)
            return (this, definition);
        if (m_Shared?.m_ById[id].FirstOrDefault() is { } shared)
            return (m_Shared, shared);
        // A sprite of this sheet is the last resort, after its definitions and the shared sheet.
        return (this, candidates.FirstOrDefault() ?? throw Fault(reference, $"Nothing has the id '{id}'."));
    }

    [GeneratedRegex(@"(?<=^#).+")]
    private static partial Regex Href();

    [GeneratedRegex(@"(?<=url\(\s*['""]?#)[^)'""\s]+")]
    private static partial Regex Url();
}
