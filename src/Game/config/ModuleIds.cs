
/*
 * Numbers the modules 1 to 15 for ModuleSettings.id, with 0 and 16 as bounds outside the real ids.
 */
namespace Game.Config;

public enum ModuleIds
{
    _chaveInicial = 0,
    MOD001 = 1,
    MOD002 = 2,
    MOD003 = 3,
    MOD004 = 4,
    MOD005 = 5,
    MOD006 = 6,
    MOD007 = 7,
    MOD008 = 8,
    MOD009 = 9,
    MOD010 = 10,
    MOD011 = 11,
    MOD012 = 12,
    MOD013 = 13,
    MOD014 = 14,
    MOD015 = 15,
    _chaveFinal = 16,
}
