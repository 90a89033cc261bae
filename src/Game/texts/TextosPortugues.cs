
/*
 * Fills the Portuguese caption table with the same keys as TextosIngles. Textos.TrocarIdioma makes
 * an instance when it is called with PORTUGUES or the stored preference names it, or when nothing
 * is stored and the system language is Portuguese. The base constructor runs the override;
 * TrocarIdioma then puts the filled table in TextosState.Table and refreshes the visible captions,
 * which read from it by key. Placeholders must keep the positions they have in English, since
 * UITextsHelper formats whatever string the current table returns.
 */
using static Game.Texts.ChaveTextos;

namespace Game.Texts;

/// <summary>The Brazilian Portuguese captions.</summary>
public sealed class TextosPortugues : Textos
{
    /// <summary>
    /// Called from the Textos constructor, so the table is full before TrocarIdioma stores it. An
    /// exception here would stop the switch before Table is replaced.
    /// </summary>
    protected override void PreencherTextos()
    {
        // A fresh array of nulls for each instance: a caption missing below shows "n/a", with no
        // fall back to English, and a key assigned twice keeps the later text. The key's value is
        // the index, so the lines may stand in another order than in TextosIngles, as HINT_GOAL
        // does.
        textos = new string[(int)_chaveFinal];
        textos[(int)MENU_PLAY] = "Jogar";
        textos[(int)MENU_SHOP] = "Loja";
        textos[(int)MENU_SETTINGS] = "Configurações";
        // LEAVE_CONFIRM reads "Sair" as well, where English has "Quit" and "Leave", so equal words
        // here are no reason to merge two keys.
        textos[(int)MENU_QUIT] = "Sair";
        textos[(int)NAME_RENAME] = "Renomear";
        textos[(int)NAME_SAVE] = "Salvar";
        textos[(int)NAME_PLACEHOLDER] = "seu nome";
        // The space at the end separates the label from a count joined to it: 3 gives "VITÓRIAS:
        // 3". Trimming it would run the two together.
        textos[(int)RECORD_WINS] = "VITÓRIAS: ";
        textos[(int)RECORD_LOSSES] = "DERROTAS: ";

        textos[(int)CLOSE] = "Fechar";
        textos[(int)RESUME] = "Continuar";
        textos[(int)BACK_TO_MENU] = "Menu principal";
        textos[(int)PLAY_AGAIN] = "Jogar de novo";
        textos[(int)BACK] = "Voltar";

        textos[(int)SETTINGS_SOUND] = "Som";
        textos[(int)SETTINGS_MUSIC_VOLUME] = "Volume da música";
        textos[(int)SETTINGS_EFFECTS_VOLUME] = "Volume dos efeitos";
        textos[(int)SETTINGS_FULLSCREEN] = "Tela cheia";
        textos[(int)SETTINGS_VSYNC] = "Sincronização vertical";
        textos[(int)SETTINGS_CAMERA_SENSITIVITY] = "Velocidade da câmera";
        textos[(int)SETTINGS_INVERT_Y] = "Inverter eixo Y da câmera";
        textos[(int)SETTINGS_FIELD_OF_VIEW] = "Campo de visão";
        textos[(int)SETTINGS_INTERFACE_SCALE] = "Tamanho da interface";
        textos[(int)SETTINGS_FRAME_RATE] = "Limite de quadros";
        textos[(int)SETTINGS_FRAME_RATE_UNLIMITED] = "Sem limite";
        textos[(int)SETTINGS_LANGUAGE] = "Idioma";
        textos[(int)SETTINGS_KEY_BINDINGS] = "Teclas";
        textos[(int)SETTINGS_RESET_DEFAULTS] = "Restaurar padrões";
        textos[(int)SETTINGS_PAGE_GAME] = "Jogo";
        textos[(int)SETTINGS_PAGE_DISPLAY] = "Vídeo";
        textos[(int)SETTINGS_PAGE_CONTROLS] = "Controles";
        textos[(int)SETTINGS_PAGE_ABOUT] = "Sobre";
        // LICENSE stays untranslated because it is a file name, as is THIRD-PARTY-NOTICES in the
        // next caption.
        textos[(int)ABOUT_LICENCE] = "Software livre sob a licença MIT (LICENSE, ao lado do programa). Feito com:";
        textos[(int)ABOUT_NOTICES] = "O texto completo de cada licença: THIRD-PARTY-NOTICES, ao lado do programa.";
        textos[(int)SETTING_ON] = "Ligado";
        textos[(int)SETTING_OFF] = "Desligado";
        textos[(int)BIND_FORWARD] = "Andar para frente";
        textos[(int)BIND_BACKWARD] = "Andar para trás";
        textos[(int)BIND_LEFT] = "Andar para a esquerda";
        textos[(int)BIND_RIGHT] = "Andar para a direita";
        textos[(int)BIND_RUN] = "Correr";
        textos[(int)BIND_CAMOUFLAGE] = "Camuflagem";
        textos[(int)BIND_PRESS_A_KEY] = "Aperte uma tecla…";
        textos[(int)BIND_RESET] = "Padrão";

        textos[(int)LEAVE_QUESTION] = "Sair da partida?";
        textos[(int)LEAVE_COUNTS_AS_LOSS] = "Isso conta como derrota.";
        textos[(int)LEAVE_CONFIRM] = "Sair";
        textos[(int)LEAVE_STAY] = "Ficar";

        textos[(int)SHOP_SOON] = "Skins e chapéus estão a caminho.";

        textos[(int)BOOSTS_TITLE] = "Turbine sua partida";
        textos[(int)BOOST_SPEED] = "Velocidade";
        textos[(int)BOOST_TIME] = "+Tempo";
        // UpperCase.Of keeps accents, so with caixaAlta this becomes "ÍMÃ"; the mixed-case text in
        // the table serves both forms.
        textos[(int)BOOST_MAGNET] = "Ímã";
        textos[(int)ADS_UNAVAILABLE] = "nenhum anúncio disponível agora";

        textos[(int)HUD_MODULES] = "Módulos";
        // The number goes between the two parts, so the wording must leave its place there: 10
        // gives "A PARTIDA COMEÇA EM 10 SEGUNDOS".
        textos[(int)COUNTDOWN_HEAD] = "A PARTIDA COMEÇA EM ";
        textos[(int)COUNTDOWN_TAIL] = " SEGUNDOS";

        textos[(int)WIN_TITLE] = "Você venceu!";
        textos[(int)WIN_SUBTITLE] = "Todos os módulos entregues";
        textos[(int)LOSE_TITLE] = "Você perdeu";
        textos[(int)LOSE_SUBTITLE] = "Mais sorte na próxima";
        textos[(int)TIMEUP_TITLE] = "O tempo acabou!";
        textos[(int)TIMEUP_SUBTITLE] = "O relógio zerou";
        textos[(int)REVIVE] = "Reviver";

        textos[(int)SPLASH_TAGLINE] = "pegue as caixas - vença o relógio";

        textos[(int)SHOP_SKINS] = "Skins";
        textos[(int)SHOP_HATS] = "Chapéus";
        textos[(int)SHOP_USE] = "USAR";
        textos[(int)SHOP_USING] = "USANDO";
        textos[(int)SHOP_FREE] = "GRÁTIS";
        textos[(int)SHOP_DRAG_TO_TURN] = "arraste para girar";

        textos[(int)ADS_LOADING] = "carregando o anúncio…";
        textos[(int)ADS_NONE] = "sem anúncios nesta sessão";
        textos[(int)ADS_WATCHING] = "assistindo ao anúncio…";
        textos[(int)BONUS_COLLECT] = "Coletar";
        textos[(int)BONUS_MULTIPLY] = "Assista: ×{0}";
        // With 20 this reads "20 diamantes" and, on the next line, "no lugar". The break is part
        // of the text, so the label needs room for two lines.
        textos[(int)BONUS_DIAMONDS] = "{0} diamantes\nno lugar";
        textos[(int)PAYOUT_TITLE] = "Somado ao seu saldo";
        textos[(int)PAYOUT_CONTINUE] = "Continuar";
        textos[(int)SPONSOR_TITLE] = "Intervalo do patrocinador";
        textos[(int)SPONSOR_COUNTDOWN] = "Recompensa em {0}";
        textos[(int)SPONSOR_EARNED] = "Recompensa ganha";
        textos[(int)SPONSOR_TAGLINE] = "Novidade na loja";

        textos[(int)SETTINGS_TOUCH_CONTROLS] = "Controles de toque";
        textos[(int)SETTING_AUTO] = "Automático";

        textos[(int)HUD_YOU] = "Você";
        textos[(int)SETTINGS_DIFFICULTY] = "Dificuldade";
        textos[(int)DIFFICULTY_EASY] = "Fácil";
        textos[(int)DIFFICULTY_NORMAL] = "Normal";
        textos[(int)DIFFICULTY_HARD] = "Difícil";
        textos[(int)SETTINGS_CAMERA_FOLLOWS] = "Câmera acompanha a direção do jogador";
        textos[(int)SETTINGS_TIPS_AGAIN] = "Mostrar as dicas de novo";
        // The walking keys come in as an argument, while the stick names are fixed words. Dropping
        // the placeholder from a translation raises no error: string.Format ignores an unused
        // argument, and the keys would just be absent from the tip.
        textos[(int)TIP_WALK] = "Ande com {0}\nO analógico esquerdo também anda. Setas, analógico direito ou arrastar giram a câmera";
        textos[(int)TIP_PICK_UP] = "Pegue uma caixa\nEncoste nela: ela vai nas suas costas, e dá para carregar uma pilha";
        textos[(int)TIP_DELIVER] = "Leve suas caixas até a zona amarela\nEntregue todas as caixas antes que o tempo acabe";
        textos[(int)TIP_CONE] = "Esconda-se antes que o cone do inimigo chegue em você\nAperte {0} ou o botão R para virar um arbusto. O inimigo persegue quem ele vê";
        textos[(int)TIP_RUN] = "Segure {0} para correr\nOu o botão L. Uma corrida tira você da visão dele, até o fôlego acabar";
        textos[(int)TIP_SKIP] = "Pular dicas";
        textos[(int)LOSS_SEEN_FIRST] = "O inimigo te viu primeiro: esconda-se antes que o cone chegue até você";
        textos[(int)HINT_GOAL] = "Leve as caixas até a zona amarela antes que o tempo acabe.\nFuja do cone do monstro!";
        textos[(int)WATER_SPLASH] = "Tchibum! De volta ao início";

        textos[(int)LEVEL_F001] = "A Ilha";
        textos[(int)LEVEL_F002] = "O Arquipélago";
        textos[(int)LEVEL_F003] = "O Labirinto";
        textos[(int)MENU_ISLAND] = "Ilha: {0}";
        textos[(int)PICKER_TITLE] = "Escolha uma ilha";
        // Wins come first and losses second, as in English. Swapping the placeholders would show 4
        // wins and 2 losses as "Vitórias 2 · Derrotas 4" without any error.
        textos[(int)PICKER_RECORD] = "Vitórias {0} · Derrotas {1}";
        textos[(int)PICKER_LOCKED] = "Vença {0} para abrir";
        textos[(int)PICKER_OWN] = "Sua ilha";
        textos[(int)PICKER_FAULT] = "Não pode ser jogada";
        textos[(int)PICKER_FAULT_AT] = "linha {0}, coluna {1}";

        textos[(int)SAVE_FAILING] = "Não é possível salvar agora (disco cheio?). O progresso fica guardado e será salvo assim que der.";
        textos[(int)SAVE_OFF] = "O arquivo salvo não pôde ser lido: esta sessão não salva nada, para mantê-lo como está.";
        textos[(int)SAVE_HELD_ELSEWHERE] = "Outra cópia do jogo está aberta: nada do que for feito nesta será salvo.";

        textos[(int)LOSE_REASON_CAUGHT] = "Pego pelo inimigo";
        textos[(int)LOSE_REASON_TIME_UP] = "O tempo acabou com {0} de {1} entregues";
        textos[(int)WIN_REASON] = "Todos os {1} módulos entregues";
        textos[(int)SUMMARY_BY_YOU] = "Por você: {0}";
        textos[(int)SUMMARY_BY_TEAMMATES] = "Pelos ajudantes: {0}";
        textos[(int)SUMMARY_TEAMMATES_LOST] = "Ajudantes perdidos: {0}";
        textos[(int)SUMMARY_TIME_PLAYED] = "Tempo de jogo: {0}";
        textos[(int)TEAMMATE_CAUGHT] = "{0} foi pego!";
        // The verb changes with the count as well as the noun: "Faltam 5 moedas" here, "Falta 1
        // moeda" from SHOP_MISSING_COIN. The key must therefore be chosen by the count before
        // formatting.
        textos[(int)SHOP_MISSING_COINS] = "Faltam {0} moedas";
        textos[(int)SHOP_MISSING_DIAMONDS] = "Faltam {0} diamantes";
        textos[(int)SHOP_MISSING_COIN] = "Falta {0} moeda";
        textos[(int)SHOP_MISSING_DIAMOND] = "Falta {0} diamante";
        textos[(int)HINT_WALK] = "{0} ou analógico esquerdo: andar";
        textos[(int)HINT_RUN] = "{0} ou botão L: correr";
        textos[(int)HINT_HIDE] = "{0} ou botão R: esconder-se num arbusto";
        textos[(int)HINT_CAMERA] = "Setas, analógico direito ou arrastar: câmera";
        textos[(int)HINT_PAUSE] = "Esc ou start: pausa";
        textos[(int)PAUSE_CONTROLS] = "Controles";

        textos[(int)SETTINGS_PAGE_ACCESS] = "Acesso";
        textos[(int)SETTINGS_COLOUR_VISION] = "Paleta para daltonismo";
        textos[(int)COLOUR_VISION_DEFAULT] = "Padrão";
        textos[(int)COLOUR_VISION_PROTANOPIA] = "Protanopia";
        textos[(int)COLOUR_VISION_DEUTERANOPIA] = "Deuteranopia";
        textos[(int)COLOUR_VISION_TRITANOPIA] = "Tritanopia";
        textos[(int)SETTINGS_SOUND_CAPTIONS] = "Legendas dos sons";
        textos[(int)SETTINGS_REDUCE_MOTION] = "Reduzir movimento";
        textos[(int)CAPTION_GROWL] = "Rosnado {0}";
        // The placeholder comes last here but in the middle in English; each language can set its
        // own word order around the same argument.
        textos[(int)CAPTION_TEAMMATE_CAUGHT] = "Grito: pegaram {0}";
        textos[(int)CAPTION_COUNTDOWN] = "Bipe da contagem";
        textos[(int)CAPTION_DOOR] = "A porta se abre";
        textos[(int)SETTINGS_SMALL_MAP] = "Minimapa";
    }
}
