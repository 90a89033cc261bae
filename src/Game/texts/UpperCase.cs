using System.Text;

namespace Game.Texts;

/// <summary>Upper case for captions: every letter, accents kept ("Configurações" → "CONFIGURAÇÕES"), while the
/// rich-text tags (<c>&lt;color=orange&gt;</c>) stay as written so they still read as tags.</summary>
public static class UpperCase
{
    public static string Of(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text.ToUpperInvariant();
        }

        var sb = new StringBuilder(text.Length);
        bool inTag = false;
        foreach (char c in text)
        {
            if (c == '<')
            {
                inTag = true;
            }

            sb.Append(inTag ? c : char.ToUpperInvariant(c));
            if (c == '>')
            {
                inTag = false;
            }
        }

        return sb.ToString();
    }
}
