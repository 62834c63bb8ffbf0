/*
 * Feeds a LocalizationComponent from XML. ParseData picks the Dictionary elements whose Language
 * equals the current language's name and passes their strings to AddRawString, while Required
 * turns a missing attribute into the same XmlException as malformed text.
 */
using System.Xml;
using System.Xml.Linq;

namespace Vexmoor.Core.Texts;

/// <summary>Reads the current language's strings from a dictionary in XML; those before a fault stay.</summary>
public sealed class XmlLocalizationHelper : ILocalizationHelper
{
    public bool ParseData(LocalizationComponent localization, string dictionaryText, object? userData)
    {
        try
        {
            if (XDocument.Parse(dictionaryText).Element("Dictionaries") is not { } root)
                return false;
            // All stops at the first string that AddRawString refuses and returns false. With no
            // dictionary for the language there is nothing to refuse, so the result is true.
            return root.Elements("Dictionary")
                .Where(dictionary => Required(dictionary, "Language") == localization.Language.ToString())
                .Elements("String")
                .All(entry => localization.AddRawString(Required(entry, "Key"), Required(entry, "Value")));
        }
        catch (XmlException error)
        {
            Log.Warning($"A dictionary can't be read: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// An attribute that is present but empty passes.
    /// </summary>
    static string Required(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new XmlException($"A {element.Name} has no {attribute}.");
}
