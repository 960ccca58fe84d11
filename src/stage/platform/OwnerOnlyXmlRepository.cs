/*
 * Backs the key ring that ProtectedStore sets up: key management loads the keys through
 * GetAllElements and adds new ones through StoreElement, both on the same folder.
 */
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;

namespace Stage;

/// <summary>Keeps the key ring as XML files in a folder that only its owner can open, each file owner-only too.</summary>
internal sealed class OwnerOnlyXmlRepository(string folder) : IXmlRepository
{
    public IReadOnlyCollection<XElement> GetAllElements()
    {
        if (!Directory.Exists(folder))
            return [];
        var elements = new List<XElement>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.xml"))
        {
            try
            {
                elements.Add(XElement.Load(file));
            }
            catch (System.Xml.XmlException exception)
            {
                // The new name no longer ends in ".xml", so later reads skip it; the other keys
                // still load.
                var aside = AtomicFile.SetAside(file);
                EngineLog.Warning($"Key file '{file}' is damaged ({exception.Message}); it was moved to '{aside}'.");
            }
        }
        return elements;
    }

    public void StoreElement(XElement element, string friendlyName)
    {
        // Ensure sets the mode only on a folder it creates, so the parent gets its own call first.
        Folders.Ensure(Path.GetDirectoryName(folder)!, ownerOnly: true);
        Folders.Ensure(folder, ownerOnly: true);
        // Dropping invalid characters, separators included, keeps the file directly in the folder:
        // "a/b" becomes "ab".
        var name = string.Concat(friendlyName.Split(Path.GetInvalidFileNameChars()));
        AtomicFile.WriteAllText(Path.Combine(folder, name + ".xml"), element.ToString(), ownerOnly: true);
    }
}
