namespace Platform.Storage;

/// <summary>
/// Moves a damaged file out of the way under a name of its own, <c>name.corrupt</c>, then
/// <c>name.corrupt.1</c>, <c>.2</c>..., so a second damaged file never overwrites the first copy
/// (which may be the only trace of real progress).
/// </summary>
public static class DamagedFiles
{
    /// <summary>Suffix of the first kept copy.</summary>
    public const string Suffix = ".corrupt";

    /// <summary>Moves <paramref name="path"/> aside; the new path, or null (logged by the caller) when it could not be moved.</summary>
    public static string? MoveAside(string path, out string error)
    {
        error = "";
        for (int n = 0; n < 10_000; n++)
        {
            string aside = n == 0 ? path + Suffix : $"{path}{Suffix}.{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken in between: try the next number.
            }
            catch (Exception e) when (AtomicFileWriter.IsIoFailure(e))
            {
                error = e.Message;
                return null;
            }
        }
        error = "every numbered name is taken";
        return null;
    }
}
