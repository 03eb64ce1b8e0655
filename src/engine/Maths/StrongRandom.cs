using System.Security.Cryptography;

namespace Playroom.Engine;

/// <summary>
/// Cryptographically strong random bytes. Where the kernel hands them out in /dev/urandom they are read from there:
/// on Linux the runtime's generator would load the TLS library for them, 4 MB that stay resident for the run.
/// </summary>
static class StrongRandom
{
    const string Kernel = "/dev/urandom";

    public static byte NextByte()
    {
        if (OperatingSystem.IsWindows() || !File.Exists(Kernel))
            return RandomNumberGenerator.GetBytes(1)[0];
        using var source = File.OpenHandle(Kernel);
        Span<byte> one = [0];
        return RandomAccess.Read(source, one, 0) == 1 ? one[0] : throw new IOException($"{Kernel} gave no byte");
    }
}
