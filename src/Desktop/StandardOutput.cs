/// <summary>Text for standard output that may be closed, full or a pipe already shut: a failed write is one line on
/// standard error and a failure exit code, never a stack trace.</summary>
internal static class StandardOutput
{
    /// <summary>Writes <paramref name="text"/> and a line end; 0 when it was written, 1 when it could not be.</summary>
    public static int TryWriteLine(string text)
    {
        try
        {
            Console.Out.WriteLine(text);
            Console.Out.Flush();
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                Console.Error.WriteLine("ModuleRush: cannot write to standard output: " + (e.InnerException ?? e).Message);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nowhere left to tell; the exit code says it.
            }

            return 1;
        }
    }
}
