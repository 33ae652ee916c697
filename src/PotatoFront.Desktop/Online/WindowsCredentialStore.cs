/*
 * Keeps secrets in the Windows Credential Manager through the advapi32 credential functions.
 * TryOpen returns an instance only when a trial read gets an answer; the base class then calls
 * TryRead, TryWrite and TryDelete and looks after caching and warnings. Each key is prefixed to
 * form the target name, which together with the generic type identifies the credential, so all
 * three must build it the same way.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// The Windows Credential Manager: one generic credential per key, named "PotatoFront/key", kept for this user
/// on this machine only (not carried to other machines by a roaming profile). The secret is stored as UTF-16 text,
/// as the Credential Manager itself shows passwords.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed unsafe partial class WindowsCredentialStore : RememberingCredentialStore
{
    private const string TargetPrefix = "PotatoFront/";
    private const uint TypeGeneric = 1;
    private const uint PersistLocalMachine = 2;
    private const int ErrorNotFound = 1168;

    private WindowsCredentialStore()
    {
    }

    protected override string StoreName => "Windows Credential Manager";

    /// <summary>The Credential Manager when it answers; null otherwise.</summary>
    public static WindowsCredentialStore? TryOpen()
    {
        // Calling TryRead directly keeps the probe out of the base class's memory and its failure
        // out of the log.
        var store = new WindowsCredentialStore();
        // A key that is never stored: "not found" means the Credential Manager answered.
        return store.TryRead("probe", out _) ? store : null;
    }

    protected override bool TryRead(string key, out string? value)
    {
        value = null;
        // The error code must be read straight after the failed call, before another one replaces
        // it. Not found gives true with a null value, any other error false; neither leaves a
        // buffer to free.
        if (!CredRead(TargetPrefix + key, TypeGeneric, 0, out var found)) return Marshal.GetLastPInvokeError() == ErrorNotFound;
        try
        {
            var credential = (Credential*)found;
            var size = (int)credential->CredentialBlobSize;
            // The blob carries a byte count and no terminator, so the size bounds the decoding: 6
            // bytes make 3 UTF-16 units. A size of 0 gives "", distinct from null for no
            // credential.
            value = size == 0 ? "" : Encoding.Unicode.GetString(credential->CredentialBlob, size);
            return true;
        }
        finally
        {
            // Windows allocated the whole block, blob included, so it is freed once, after the
            // text has been copied out.
            CredFree(found);
        }
    }

    protected override bool TryWrite(string key, string value)
    {
        var blob = Encoding.Unicode.GetBytes(value);
        try
        {
            // The structure holds raw pointers, so the strings and the blob stay pinned until
            // CredWrite returns. A pinned string ends in a zero character, as the two names
            // require.
            fixed (char* target = TargetPrefix + key)
            fixed (char* user = key)
            fixed (byte* secret = blob)
            {
                var credential = new Credential
                {
                    Type = TypeGeneric,
                    TargetName = target,
                    CredentialBlobSize = (uint)blob.Length,
                    CredentialBlob = secret,
                    Persist = PersistLocalMachine,
                    UserName = user,
                };
                // CredWrite replaces a credential with the same target and type, so no lookup is
                // needed first.
                return CredWrite(&credential, 0);
            }
        }
        finally
        {
            // Clears the encoded copy of the secret whether the write succeeded, failed or threw.
            CryptographicOperations.ZeroMemory(blob);
        }
    }

    protected override bool TryDelete(string key) =>
        CredDelete(TargetPrefix + key, TypeGeneric, 0) || Marshal.GetLastPInvokeError() == ErrorNotFound;

    /// <summary>CREDENTIALW, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Credential
    {
        /// <summary>
        /// Order and types must match the native layout, because CredRead's result is read through
        /// this structure and CredWrite is given a pointer to it.
        /// </summary>
        public uint Flags;
        public uint Type;
        public char* TargetName;
        public char* Comment;
        public uint LastWrittenLow;
        public uint LastWrittenHigh;
        public uint CredentialBlobSize;
        public byte* CredentialBlob;
        public uint Persist;
        public uint AttributeCount;
        public nint Attributes;
        public char* TargetAlias;
        public char* UserName;
    }

    /// <summary>
    /// SetLastError makes the runtime save the error code that TryRead checks through
    /// GetLastPInvokeError.
    /// </summary>
    [LibraryImport("advapi32.dll", EntryPoint = "CredReadW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CredRead(string targetName, uint type, uint flags, out nint credential);

    [LibraryImport("advapi32.dll", EntryPoint = "CredWriteW", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CredWrite(Credential* credential, uint flags);

    [LibraryImport("advapi32.dll", EntryPoint = "CredDeleteW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CredDelete(string targetName, uint type, uint flags);

    [LibraryImport("advapi32.dll", EntryPoint = "CredFree")]
    private static partial void CredFree(nint buffer);
}
