using System.Diagnostics;
using System.Text;

namespace Hollowgate.Window.Tests;

/// <summary>Reads a save with the openssl command line, as a player (or a support person) could.</summary>
internal static class Openssl
{
    public static bool Installed => WindowEnvironment.OnPath("openssl") && WindowEnvironment.OnPath("base64");

    /// <summary>base64 -d FILE | openssl enc -d -aes-128-ecb -K KEY -nosalt; throws with openssl's words when it fails.</summary>
    public static string DecryptSave(string path, string keyText)
    {
        var key = Convert.ToHexString(Encoding.UTF8.GetBytes(keyText)[..16]);
        var info = new ProcessStartInfo("sh", ["-c", $"base64 -d \"$0\" | openssl enc -d -aes-128-ecb -K {key} -nosalt", path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start sh");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new Xunit.Sdk.XunitException($"openssl could not decrypt {path} (exit {process.ExitCode}): {errors}");
        }

        return output.Result;
    }
}

/// <summary>A test that reads saves with openssl: skipped with the reason where it is missing, except on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OpensslFactAttribute : FactAttribute
{
    public OpensslFactAttribute()
    {
        if (!Openssl.Installed && !WindowEnvironment.OnCi)
        {
            Skip = "openssl or base64 is not installed (apt-get install openssl coreutils)";
        }
    }
}
