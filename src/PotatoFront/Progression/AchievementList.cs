using PotatoFront.Persistence;

namespace PotatoFront.Progression;

/// <summary>The twenty achievements, in the order the achievements screen lists them.</summary>
public static class AchievementList
{
    public static readonly AchievementInfo[] All =
    [
        new("achievement_recruit", "Recruit", "First Stripes", "Survive to the end of wave 5.", "poland"),
        new("achievement_trader", "Trader", "Cash on Delivery", "Sell a countryball for the first time.", ""),
        new("achievement_hello_world", "HelloWorld", "Hello, World", "Let a hacker take over a rocket for the first time.", "italy"),
        new("achievement_knock_knock_its_america", "KnockknockitsAmerica", "Knock Knock", "Hold 100 oil or more in one match.", "usa"),
        new("achievement_man_of_style", "Manofstyle", "Sharp Dresser", "Pick a theme colour in the shop.", ""),
        new("achievement_join_the_gang", "jointheGang", "Join the Gang", "Open the community invite link from the menu.", ""),
        new("achievement_germany", "GerMANY", "Wall of Flame", "Field 10 German flame-throwers at once.", "germany"),
        new("achievement_gangladesh", "Gangladesh", "Fields for Days", "Keep 10 Bangladeshi farms on the map at once.", "bangladesh"),
        new("achievement_artillery_only", "Artilleryonly", "Artillery Only", "Fill every land tile of a map with Indian countryballs.", "india"),
        new("achievement_czechmate", "Czechmate", "Czechmate", "On the third map, fill every tile, water too, with Czech countryballs.", "czechia"),
        new("achievement_swords_swinging", "SwordsSwinging", "Swords Swinging", "Fill every land tile with Georgian and Hungarian countryballs.", "georgia"),
        new("achievement_saudi_tycoon", "SaudiTycoon", "Oil Tycoon", "Earn 150 oil in all from Saudi oil pumps.", "saudi_arabia"),
        new("achievement_bona_diagnosis_bona_curatio", "Bonadiagnosisbonacuratio", "Good Diagnosis, Good Cure", "Let one Cuban clinic heal 10 health over its waves.", "cuba"),
        new("achievement_vamos", "Vamos", "¡Vamos!", "Reach 200 kills with one Spanish shotgun.", "spain"),
        new("achievement_ultimate_firepower", "Ultimatefirepower", "Ultimate Firepower", "A challenge still sealed: its rule is not in the game yet.", "pakistan"),
        new("achievement_no_renewable_energies", "Norenewableenergies", "Crude Ambition", "A challenge still sealed: its rule is not in the game yet.", "venezuela"),
        new("achievement_71", "sevenOne", "Seven and One", "A challenge still sealed: its rule is not in the game yet.", "brazil"),
        new("achievement_expirenced", "Experienced", "Old Hand", "A challenge still sealed: its rule is not in the game yet.", ""),
        new("achievement_rule_britania", "RuleBRITANIA", "Rule the Waves", "A challenge still sealed: its rule is not in the game yet.", "uk"),
        new("achievement_song_line", "SongLine", "Song Line", "A challenge still sealed: its rule is not in the game yet.", ""),
    ];

    public static AchievementInfo? ByName(string name)
    {
        foreach (var a in All)
        {
            if (a.name == name) return a;
        }
        return null;
    }

    public static AchievementInfo? ByShortId(string shortId)
    {
        foreach (var a in All)
        {
            if (a.shortId == shortId) return a;
        }
        return null;
    }

    /// <summary>How many of the twenty are unlocked.</summary>
    public static int UnlockedCount()
    {
        var n = 0;
        foreach (var a in All)
        {
            if (Achievements.IsUnlocked(a.name)) n++;
        }
        return n;
    }
}
