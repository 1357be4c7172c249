using System.Text;

namespace LocalServer.Storage;

/// <summary>The form nicknames are compared in, so width and compatibility look-alikes name the same member.</summary>
public static class NicknameForm
{
    /// <summary>The SQL function giving a stored nickname's compared form.</summary>
    public const string SqlFunction = "nickname_form";

    public static string Of(string nickname) => nickname.Normalize(NormalizationForm.FormKC);
}
