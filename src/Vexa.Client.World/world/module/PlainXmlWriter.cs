using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Xml;

namespace Vexa.Client.World;

/// <summary>
/// Writes a record as an XML document: one element per public field and public property, in declaration order,
/// named after it; a list becomes one element per item, named after the item's type. Read-only fields are written
/// too, which the framework's serializer leaves out. Dictionaries and members that cannot be read are skipped.
/// </summary>
public static class PlainXmlWriter
{
    // Deeper than any record written here; it keeps a cycle of references from running on.
    private const int MaxDepth = 16;

    public static string Write(object record)
    {
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true }))
        {
            writer.WriteStartDocument();
            WriteElement(writer, record.GetType().Name, record, 0);
            writer.WriteEndDocument();
        }
        return text.ToString();
    }

    private static void WriteElement(XmlWriter writer, string name, object? value, int depth)
    {
        if (value is null)
        {
            return;
        }
        writer.WriteStartElement(name);
        if (value is IFormattable or string or bool or char || value.GetType().IsEnum)
        {
            writer.WriteString(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        else if (value is IDictionary || depth >= MaxDepth)
        {
            // Left empty: a dictionary has no element form here, and a deeper member is a loop of references.
        }
        else if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                WriteElement(writer, item?.GetType().Name ?? "null", item, depth + 1);
            }
        }
        else
        {
            WriteMembers(writer, value, depth);
        }
        writer.WriteEndElement();
    }

    private static void WriteMembers(XmlWriter writer, object value, int depth)
    {
        foreach (var member in value.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.MetadataToken))
        {
            switch (member)
            {
                case FieldInfo field:
                    WriteElement(writer, field.Name, field.GetValue(value), depth + 1);
                    break;
                case PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0 && property.GetMethod!.IsPublic:
                    WriteElement(writer, property.Name, property.GetValue(value), depth + 1);
                    break;
            }
        }
    }
}
