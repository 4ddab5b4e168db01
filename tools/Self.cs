using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>Runs one of these tools in a process of its own, for work that leaves a client loaded for good.</summary>
static class Self
{
    /// <returns>Its exit code, once it has ended.</returns>
    public static int Run(params string[] arguments)
    {
        string self = Environment.ProcessPath!;
        ProcessStartInfo command = new(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            command.ArgumentList.Add(typeof(Self).Assembly.Location);
        foreach (string argument in arguments)
            command.ArgumentList.Add(argument);

        using var child = Process.Start(command)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
