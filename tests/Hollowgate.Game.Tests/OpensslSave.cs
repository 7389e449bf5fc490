using System.Diagnostics;
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests;

/// <summary>A save read with the openssl command line instead of the game's own reader.</summary>
internal static class OpensslSave
{
    /// <summary>The record's XML as openssl decrypts it; null when there is no shell, base64 or openssl here.</summary>
    public static string? Decrypt(string savePath)
    {
        var keyHex = Convert.ToHexString(TheEncryptionManager.KeyBytes(TheEncryptionManager.DefaultKey));
        var info = new ProcessStartInfo("sh", ["-c", $"base64 -d '{savePath}' | openssl enc -d -aes-128-ecb -K {keyHex} -nosalt"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        Assert.NotNull(process);
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (errors.Contains("not found", StringComparison.Ordinal))
        {
            return null;
        }

        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
