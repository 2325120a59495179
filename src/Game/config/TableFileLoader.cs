using System.Text.Json;

namespace cfg;

/// <summary>
/// Reads table files of one directory: "DIR/name.json", whole, parsed as JSON. An empty file is reported to
/// the error log and yields an undefined root (a table with no rows); a missing file, a folder in its place, a
/// read failure, text that is not UTF-8 or broken JSON is reported and raised as a <see cref="TableException"/>
/// naming the file.
/// </summary>
public sealed class TableFileLoader
{
    public const string EmptyFileMessage = "Zarlo加载到的配置文件为空！";
    public const string LoadFailedMessage = "Zarlo加载配置异常！";

    private readonly Action<string> _logError;

    /// <param name="directory">The configuration directory.</param>
    /// <param name="logError">Receives the loader's error lines.</param>
    public TableFileLoader(string directory, Action<string> logError)
    {
        Directory = directory;
        _logError = logError;
    }

    public string Directory { get; }

    public JsonElement Load(string name)
    {
        var file = name + ".json";
        var path = Directory + "/" + file;
        try
        {
            if (System.IO.Directory.Exists(path)) throw new TableException($"{path} is a folder, not a file", file: file);
            var text = Utf8Text.Decode(File.ReadAllBytes(path), file);
            if (string.IsNullOrWhiteSpace(text))
            {
                _logError($"{EmptyFileMessage} {path}");
                return default;
            }
            using var document = JsonDocument.Parse(text);
            return document.RootElement.Clone();
        }
        catch (Exception e)
        {
            var error = e as TableException ?? new TableException(Explain(e, path), file: file, inner: e);
            _logError(LoadFailedMessage);
            _logError(error.Message);
            throw error;
        }
    }

    private static string Explain(Exception e, string path) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => $"file not found: {path}",
        JsonException json => $"not valid JSON at line {json.LineNumber + 1}, byte {json.BytePositionInLine + 1}",
        _ => $"cannot read {path}: {e.Message}",
    };
}
