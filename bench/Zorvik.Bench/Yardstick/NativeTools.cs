/*
 * Compiles a named C source from the output folder into the given folder and returns the path of
 * the binary, or throws with gcc's own messages.
 */
using System.Diagnostics;

namespace Zorvik.Bench;

/// <summary>The C programs beside this one (the process meter and the solver yardstick), built with gcc -O2.</summary>
public static class NativeTools
{
    public static string Build(string name, string into)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "Yardstick", "native", name + ".c");
        var binary = Path.Combine(into, name);
        var info = new ProcessStartInfo("gcc") { RedirectStandardError = true };
        foreach (var arg in new[] { "-O2", "-Wall", "-o", binary, source })
            info.ArgumentList.Add(arg);
        using var gcc = Process.Start(info) ?? throw new InvalidOperationException("gcc did not start.");
        // Read to the end before waiting: gcc would block on a full error pipe, and WaitForExit
        // would then never return.
        var errors = gcc.StandardError.ReadToEnd();
        gcc.WaitForExit();
        if (gcc.ExitCode != 0)
            throw new InvalidOperationException($"gcc could not build {name}.c:\n{errors}");
        return binary;
    }
}
