namespace BrickDuel.Desktop;

/// <summary>How a run ended, as the process's exit code.</summary>
internal static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;
}
