using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>Runs one of these tools in a process of its own, for work that leaves a client loaded for good.</summary>
static class Self
{
    /// <returns>Its exit code, once it has ended.</returns>
    public static int Run(params string[] arguments)
    {
        using var child = Process.Start(Command(arguments))!;
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <returns>What it printed, once it has ended well.</returns>
    /// <exception cref="InvalidOperationException">It ended with an exit code other than 0.</exception>
    public static string Output(params string[] arguments)
    {
        var command = Command(arguments);
        command.RedirectStandardOutput = true;
        using var child = Process.Start(command)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? output
            : throw new InvalidOperationException(
                $"\"{string.Join(' ', arguments)}\" ended with exit code {child.ExitCode}."
            );
    }

    static ProcessStartInfo Command(string[] arguments)
    {
        string self = Environment.ProcessPath!;
        ProcessStartInfo command = new(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            command.ArgumentList.Add(typeof(Self).Assembly.Location);
        foreach (string argument in arguments)
            command.ArgumentList.Add(argument);
        return command;
    }
}
