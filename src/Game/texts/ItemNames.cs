namespace Game.Texts;

/// <summary>A catalogue item's name in the interface's language: the catalogue carries both, and a missing
/// Portuguese name keeps the English one rather than showing nothing.</summary>
public static class ItemNames
{
    public static string For(string nome, string nomePt) =>
        Textos.GetIdiomaSelecionado() == Idiomas.PORTUGUES && nomePt.Length > 0 ? nomePt : nome;
}
