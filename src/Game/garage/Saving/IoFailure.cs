namespace Game.Garage;

/// <summary>The exceptions that mean the disk or the folder said no, as opposed to a bug.</summary>
internal static class IoFailure
{
    public static bool Is(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException;
}
