using System.Net.Mail;
using System.Security.Cryptography;
using System.Text;
using Korva.Utility;

namespace Korva.Loc;

/// <summary>File-name, digest and e-mail operations on texts.</summary>
public static class StringExtensions
{
    // Not extensions: beside the utility package's own, a call would be ambiguous.
    public static string WithoutFileExtension(string text) => text.WithoutFileExtension();

    public static string WithoutPath(string text) => text.WithoutPath();

    /// <summary>
    /// The MD5 digest of the text in UTF-8, as 32 lower-case hexadecimal digits: a name for a text, never a secret. The
    /// game itself calls it nowhere, so a run never loads the cryptography library for it.
    /// </summary>
    public static string Md5Hash(this string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>True for a bare address, with no display name or blanks around it.</summary>
    public static bool IsValidEmail(this string? text) =>
        MailAddress.TryCreate(text, out var parsed) && parsed.Address == text;
}
