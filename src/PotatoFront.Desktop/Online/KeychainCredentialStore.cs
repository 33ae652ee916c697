/*
 * Keeps secrets in the macOS Keychain through the Security framework's C functions. TryOpen hands
 * out an instance only after a trial lookup; from then on the base class drives TryRead, TryWrite
 * and TryDelete and adds the caching and the warnings. All three find an item by service and
 * account, both as UTF-8 bytes, and turn the status code into a bool. A data buffer or item
 * reference that the framework hands back is released in a finally block.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// The macOS Keychain: one generic password per key in the user's default keychain, service "PotatoFront" and
/// account the key. The secret goes to the Security framework in memory, never through the security tool's
/// command line where other processes could read it.
/// </summary>
[SupportedOSPlatform("macos")]
internal sealed unsafe partial class KeychainCredentialStore : RememberingCredentialStore
{
    private const string Security = "/System/Library/Frameworks/Security.framework/Security";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const int Success = 0;
    /// <summary>
    /// Not a failure here: reading and deleting count it as an answer, and writing takes it as the
    /// cue to add a new item.
    /// </summary>
    private const int ItemNotFound = -25300;
    private static readonly byte[] Service = Encoding.UTF8.GetBytes("PotatoFront");

    private KeychainCredentialStore()
    {
    }

    protected override string StoreName => "macOS Keychain";

    /// <summary>The Keychain when it answers; null otherwise.</summary>
    public static KeychainCredentialStore? TryOpen()
    {
        // The probe goes through TryRead rather than Read, so a failed one logs no warning and its
        // key never enters the base class's memory.
        var store = new KeychainCredentialStore();
        // A key that is never stored: "not found" means the Keychain answered.
        return store.TryRead("probe", out _) ? store : null;
    }

    protected override bool TryRead(string key, out string? value)
    {
        value = null;
        var account = Encoding.UTF8.GetBytes(key);
        uint length;
        void* data;
        int status;
        // Pinning keeps the garbage collector from moving the arrays while native code reads them.
        fixed (byte* service = Service)
        fixed (byte* name = account)
        {
            // Lengths are byte counts, so no terminating zero is needed: "probe" goes in as 5. The
            // last argument is null because only the data is wanted, which leaves no item
            // reference to release.
            status = SecKeychainFindGenericPassword(0, (uint)Service.Length, service, (uint)account.Length, name, &length, &data, null);
        }
        // A missing item returns true with a null value, any other status false. Leaving before
        // the try matters, as there is a buffer to free only after success.
        if (status != Success) return status == ItemNotFound;
        try
        {
            // An empty secret becomes "", which callers can tell from null, the sign for no item.
            value = length == 0 ? "" : Encoding.UTF8.GetString((byte*)data, (int)length);
            return true;
        }
        finally
        {
            SecKeychainItemFreeContent(null, data);
        }
    }

    protected override bool TryWrite(string key, string value)
    {
        var account = Encoding.UTF8.GetBytes(key);
        var secret = Encoding.UTF8.GetBytes(value);
        try
        {
            fixed (byte* service = Service)
            fixed (byte* name = account)
            fixed (byte* password = secret)
            {
                nint item;
                // Null for length and data asks for the item reference alone, so the old secret is
                // not fetched.
                var status = SecKeychainFindGenericPassword(0, (uint)Service.Length, service, (uint)account.Length, name, null, null, &item);
                if (status == ItemNotFound)
                {
                    return SecKeychainAddGenericPassword(0, (uint)Service.Length, service, (uint)account.Length, name, (uint)secret.Length, password, null) == Success;
                }
                if (status != Success) return false;
                try
                {
                    // The existing item is changed in place, since the Keychain refuses a second
                    // one with the same service and account.
                    return SecKeychainItemModifyAttributesAndData(item, null, (uint)secret.Length, password) == Success;
                }
                finally
                {
                    // The lookup returned a reference this method owns, so it is released whether
                    // or not the change succeeded.
                    CFRelease(item);
                }
            }
        }
        finally
        {
            // Wipes the UTF-8 copy of the secret on every way out, the early returns included.
            CryptographicOperations.ZeroMemory(secret);
        }
    }

    protected override bool TryDelete(string key)
    {
        var account = Encoding.UTF8.GetBytes(key);
        fixed (byte* service = Service)
        fixed (byte* name = account)
        {
            nint item;
            var status = SecKeychainFindGenericPassword(0, (uint)Service.Length, service, (uint)account.Length, name, null, null, &item);
            // Nothing stored is already the state the caller wants, and there is no reference to
            // release.
            if (status == ItemNotFound) return true;
            if (status != Success) return false;
            try
            {
                return SecKeychainItemDelete(item) == Success;
            }
            finally
            {
                CFRelease(item);
            }
        }
    }

    // OSStatus results; keychains and items are CoreFoundation references, 0 meaning the default keychain.
    [LibraryImport(Security)]
    private static partial int SecKeychainFindGenericPassword(nint keychainOrArray, uint serviceNameLength, byte* serviceName, uint accountNameLength, byte* accountName, uint* passwordLength, void** passwordData, nint* itemRef);

    [LibraryImport(Security)]
    private static partial int SecKeychainAddGenericPassword(nint keychain, uint serviceNameLength, byte* serviceName, uint accountNameLength, byte* accountName, uint passwordLength, void* passwordData, nint* itemRef);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemModifyAttributesAndData(nint itemRef, void* attrList, uint length, void* data);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemDelete(nint itemRef);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemFreeContent(void* attrList, void* data);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint cf);
}
