/*
 * Converts the cached-video list to and from bytes for CrossPromotionCache, which does the file
 * access itself. Write emits a fixed sequence of records: header, library, list object, array,
 * then one class record per video and an end mark. Objects refer to each other by number, so the
 * order of the writes and the numbering must stay in step. Read finds the values by member name
 * and returns null for bytes it cannot accept, on which the cache keeps the list it has in memory.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace ZVCrossPromotion.CrossPromotion;

/// <summary>
/// The cached-video list in the binary object serialisation format: a generic list of records with the fields URL,
/// timeStamp and format. It is written record by record here and read back with a decoder that only walks the records,
/// so no type named in the file is ever created.
/// </summary>
public static class CacheListFile
{
    /// <summary>
    /// Goes into the file as text. Read does not compare it, nor the element type's name; it checks
    /// only the list type's prefix and the members it fetches.
    /// </summary>
    const string LIBRARY = "Vorlic.Framework, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    const string RECORD_TYPE = "ZVCrossPromotion.CrossPromotion.CPCacheData";
    const string LIST_TYPE = "System.Collections.Generic.List`1[[" + RECORD_TYPE + ", " + LIBRARY + "]]";

    /// <summary>
    /// These constants are typed as byte because BinaryWriter picks the width from the type: as
    /// int, each mark would take four bytes and shift all that follows.
    /// </summary>
    const byte HEADER = 0;
    const byte CLASS_WITH_ID = 1;
    const byte SYSTEM_CLASS_WITH_MEMBERS_AND_TYPES = 4;
    const byte CLASS_WITH_MEMBERS_AND_TYPES = 5;
    const byte OBJECT_STRING = 6;
    const byte BINARY_ARRAY = 7;
    const byte MEMBER_REFERENCE = 9;
    const byte OBJECT_NULL = 10;
    const byte MESSAGE_END = 11;
    const byte LIBRARY_RECORD = 12;

    const byte TYPE_PRIMITIVE = 0;
    const byte TYPE_STRING = 1;
    const byte TYPE_CLASS = 4;
    const byte PRIMITIVE_INT32 = 8;
    const byte PRIMITIVE_INT64 = 9;

    public static byte[] Write(IReadOnlyList<CPCacheData> records)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            const int LIST_ID = 1;
            const int LIBRARY_ID = 2;
            const int ARRAY_ID = 3;
            w.Write(HEADER);
            w.Write(LIST_ID);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(LIBRARY_RECORD);
            w.Write(LIBRARY_ID);
            w.Write(LIBRARY);

            w.Write(SYSTEM_CLASS_WITH_MEMBERS_AND_TYPES);
            w.Write(LIST_ID);
            w.Write(LIST_TYPE);
            w.Write(3);
            w.Write("_items");
            w.Write("_size");
            w.Write("_version");
            // First come the kinds of the three members, then the extra details in the same order:
            // type name and library for the array, a primitive code for each of the two numbers.
            w.Write(TYPE_CLASS);
            w.Write(TYPE_PRIMITIVE);
            w.Write(TYPE_PRIMITIVE);
            w.Write(RECORD_TYPE + "[]");
            w.Write(LIBRARY_ID);
            w.Write(PRIMITIVE_INT32);
            w.Write(PRIMITIVE_INT32);
            // Points forward to the array, which is written next under the same id.
            w.Write(MEMBER_REFERENCE);
            w.Write(ARRAY_ID);
            // The count serves as both _size and _version; Read ignores the latter.
            w.Write(records.Count);
            w.Write(records.Count);

            w.Write(BINARY_ARRAY);
            w.Write(ARRAY_ID);
            w.Write((byte)0);
            w.Write(1);
            w.Write(records.Count);
            w.Write(TYPE_CLASS);
            w.Write(RECORD_TYPE);
            w.Write(LIBRARY_ID);

            // Ids must be unique in the file. With two videos whose strings are not null, the
            // first record takes 4 and its strings 5 and 6; the second takes 7, 8 and 9 and names
            // 4 as its class.
            var nextId = ARRAY_ID + 1;
            var classId = 0;
            foreach (var record in records)
            {
                var id = nextId++;
                // Only the first record spells out the member names and types; later ones refer
                // back to it by id.
                if (classId == 0)
                {
                    classId = id;
                    w.Write(CLASS_WITH_MEMBERS_AND_TYPES);
                    w.Write(id);
                    w.Write(RECORD_TYPE);
                    w.Write(3);
                    // The property names become part of the format: after a rename, Read would no
                    // longer find the members of files already written and would return null.
                    w.Write(nameof(CPCacheData.URL));
                    w.Write(nameof(CPCacheData.timeStamp));
                    w.Write(nameof(CPCacheData.format));
                    w.Write(TYPE_STRING);
                    w.Write(TYPE_PRIMITIVE);
                    w.Write(TYPE_STRING);
                    // Only the number needs a detail here, as the string kind carries none.
                    w.Write(PRIMITIVE_INT64);
                    w.Write(LIBRARY_ID);
                }
                else
                {
                    w.Write(CLASS_WITH_ID);
                    w.Write(id);
                    w.Write(classId);
                }

                WriteString(w, record.URL, ref nextId);
                w.Write(record.timeStamp);
                WriteString(w, record.format, ref nextId);
            }

            w.Write(MESSAGE_END);
        }

        return stream.ToArray();
    }

    /// <summary>The records of a list file; null when the bytes are no such list.</summary>
    public static List<CPCacheData>? Read(byte[] bytes)
    {
        // Malformed input shows up as one of the exceptions listed below and becomes null; other
        // kinds reach the caller.
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, leaveOpen: false) is not ClassRecord list ||
                !list.TypeName.FullName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal))
                return null;
            var size = list.GetInt32("_size");
            if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
                return null;
            var elements = items.GetArray();
            // The array may be longer than the list, as a list's spare capacity is: with 4 slots
            // and _size 3, the last slot is ignored. An empty list gives an empty result, not
            // null.
            if (size < 0 || size > elements.Length)
                return null;
            var result = new List<CPCacheData>(size);
            for (var i = 0; i < size; i++)
            {
                // One entry without a URL rejects the whole list, while a missing format text only
                // becomes empty.
                if (elements[i] is not ClassRecord record || record.GetString(nameof(CPCacheData.URL)) is not { } url)
                    return null;
                result.Add(new CPCacheData(url, record.GetInt64(nameof(CPCacheData.timeStamp)), record.GetString(nameof(CPCacheData.format)) ?? ""));
            }

            return result;
        }
        catch (Exception e) when (e is SerializationException or InvalidCastException or KeyNotFoundException or NotSupportedException or
                                      OverflowException or EndOfStreamException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    static void WriteString(BinaryWriter w, string? value, ref int nextId)
    {
        // A null takes no id, so the numbering moves on only for strings really written.
        if (value == null)
        {
            w.Write(OBJECT_NULL);
            return;
        }

        w.Write(OBJECT_STRING);
        w.Write(nextId++);
        w.Write(value);
    }
}
