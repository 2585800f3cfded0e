using System.Text;

namespace ZVCore.Utils;

/// <summary>Reads and replaces whole text files through the platform's file store.</summary>
public static class FileUtils
{
    /// <summary>The whole file as UTF-8, or the same name with ".txt"; null when neither exists or reading fails.</summary>
    public static string? ReadTextFile(string fileName)
    {
        try
        {
            var bytes = Platform.Files.ReadBytes(fileName) ?? Platform.Files.ReadBytes(fileName + ".txt");
            return bytes == null ? null : new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Creates the folder when absent and replaces the file with the contents, UTF-8 without a byte-order mark.</summary>
    public static void CreateWriteTextFile(string folderPath, string fileName, string contents)
    {
        try
        {
            Platform.Files.CreateFolder(folderPath);
            var path = Path.Combine(folderPath, fileName);
            if (!Platform.Files.WriteBytes(path, new UTF8Encoding(false).GetBytes(contents)))
                throw new IOException($"Could not write {fileName}");
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            throw;
        }
    }

    public static void CreateWriteTextFile(string folderPath, string fileName, long contents) =>
        CreateWriteTextFile(folderPath, fileName, contents.ToString(CultureInfo.InvariantCulture));
}
