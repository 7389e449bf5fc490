/*
 * Builds a GameConfig from six configuration files and checks the values while reading them. Load
 * opens the files in turn; the keyed ones go through LoadKeyed, which takes a callback to read a
 * record and an optional one to judge it, while tips have no key and use their own loop. Records
 * keep the order of the file. The first failure throws, so the caller gets a complete
 * configuration or none. The data holder is not touched here; GameConfig.ApplyTo does that
 * afterwards.
 */
using Hollowgate.Engine.Platform;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.config;

/// <summary>
/// Reads the configuration files under content/config. Any broken file stops start-up with one
/// <see cref="GameDataException"/> that names the file, the record and the field.
/// </summary>
public static class GameConfigLoader
{
    /// <summary>
    /// Checked once all tips are read, boss tips included; exactly this many is enough.
    /// </summary>
    public const int MinimumTips = 15;

    /// <summary>
    /// The kinds the shop's tower section has to cover. They are the same seven that have an unlock
    /// flag in ThePlayerData; a kind without such a flag could be sold but its unlock would not be
    /// stored.
    /// </summary>
    private static readonly TOWER[] ShopTowerKinds =
    [
        TOWER.tower_magic, TOWER.tower_archer, TOWER.tower_cannonner, TOWER.tower_gunmen,
        TOWER.tower_poison, TOWER.tower_rocket_laucher, TOWER.tower_thunder,
    ];

    /// <summary>
    /// The same five power-ups for which ThePlayerData keeps a count.
    /// </summary>
    private static readonly POWER_UP[] ShopSkills =
        [POWER_UP.guardian, POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.mine_on_road, POWER_UP.poison];

    /// <summary>
    /// Each loader fills only its own managers, so the files do not depend on one another; their
    /// order only decides which broken file is reported first.
    /// </summary>
    public static GameConfig Load(ContentLibrary content)
    {
        var config = new GameConfig();
        LoadEnemies(ConfigFile.Open(content, "config/enemies"), config);
        LoadTowers(ConfigFile.Open(content, "config/towers"), config);
        LoadUpgrades(ConfigFile.Open(content, "config/upgrades"), config);
        LoadShop(ConfigFile.Open(content, "config/shop"), config);
        LoadTips(ConfigFile.Open(content, "config/tips"), config);
        LoadGameInfo(ConfigFile.Open(content, "config/gameinfo"), config);
        return config;
    }

    private static void LoadEnemies(ConfigFile file, GameConfig config)
    {
        // The field names come from nameof, here and in the other loaders that use it, so renaming
        // such a C# member also renames the field expected in the file.
        LoadKeyed(file, null, new KeyCoverage<ENEMY>(nameof(EnemiesData.eEnemy)), config.Enemies.MY_LIST, (key, r) =>
        {
            var e = new EnemiesData { eEnemy = key };
            e.strName = r.String(nameof(e.strName), TextLimits.Name);
            e.strContent = r.String(nameof(e.strContent), TextLimits.Content);
            e.iHeart = r.Int(nameof(e.iHeart), min: 1);
            e.iConfig_Damage = r.Int(nameof(e.iConfig_Damage), min: 0);
            e.fConfig_RangeToAttack = r.Float(nameof(e.fConfig_RangeToAttack), minExclusive: 0f);
            e.fConfig_AttackSpeed = r.Float(nameof(e.fConfig_AttackSpeed), minExclusive: 0f);
            e.fConfig_MoveSpeed = r.Float(nameof(e.fConfig_MoveSpeed), PlayLimits.MinMoveSpeed, PlayLimits.MaxMoveSpeed);
            e.iConfig_BaseHp = r.Int(nameof(e.iConfig_BaseHp), min: 1);
            e.iConfigCoin = r.Int(nameof(e.iConfigCoin), min: 0);
            e.bIsInfantry = r.Bool(nameof(e.bIsInfantry));
            e.bIsAirForece = r.Bool(nameof(e.bIsAirForece));
            e.bIsBoss = r.Bool(nameof(e.bIsBoss));
            return e;
        }, check: (e, r) =>
        {
            // Only the case with both flags false is refused; an enemy marked as both walking and
            // flying passes.
            if (!e.bIsInfantry && !e.bIsAirForece)
            {
                // Such an enemy would match no target filter but "All": almost certainly a slip.
                throw r.Fail(nameof(e.bIsInfantry), "an enemy must walk (bIsInfantry) or fly (bIsAirForece)");
            }
        });
    }

    private static void LoadTowers(ConfigFile file, GameConfig config)
    {
        // TowerData indexes its lists by tower level without a bounds check, so each list is read
        // with this same length.
        const int levels = 4;
        LoadKeyed(file, null, new KeyCoverage<TOWER>(nameof(TowerData.eTower)), config.Towers.MY_LIST, (key, r) =>
        {
            var t = new TowerData { eTower = key };
            t.strTowerName = r.String(nameof(t.strTowerName), TextLimits.TowerName);
            t.strContent = r.String(nameof(t.strContent), TextLimits.Content);
            t.LIST_DAMAGE = r.IntList(nameof(t.LIST_DAMAGE), levels, min: 0);
            // Zero is excluded because GetPriceToBuild divides by this figure.
            t.LIST_FIRE_RATE = r.FloatList(nameof(t.LIST_FIRE_RATE), levels, minExclusive: 0f);
            t.LIST_RANGE = r.FloatList(nameof(t.LIST_RANGE), levels, minExclusive: 0f);
            t.NUMBER_OF_BULLET = r.IntList(nameof(t.NUMBER_OF_BULLET), levels, min: 1);
            for (var i = 0; i < levels; i++)
            {
                // The cast ties list position to tower level, so the enum's order matters. A
                // rocket launcher must list 1, 1, 3, 3. Where Fixed returns null, as for the
                // archer from level 3 on, the pattern does not match and the file's own count
                // stands.
                if (TowerShots.Fixed(key, (TOWER_LEVEL)i) is { } shots && t.NUMBER_OF_BULLET[i] != shots)
                {
                    throw r.Fail(nameof(t.NUMBER_OF_BULLET), $"entry #{i + 1} is {t.NUMBER_OF_BULLET[i]}, but {key} fires {shots} per attack at tower level {i + 1}; the count prices the tower and shows its damage, so it must say what the tower fires");
                }
            }

            t.iBasePriceToBuild = r.Int(nameof(t.iBasePriceToBuild), min: 0);
            t.iLevelToUnlock = r.Int(nameof(t.iLevelToUnlock), min: 0);
            t.iPriceToUnlock_gem = r.Int(nameof(t.iPriceToUnlock_gem), min: 0);
            t.iHp = r.Int(nameof(t.iHp), min: 0);
            t.fSpeedMove = r.FloatOrZero(nameof(t.fSpeedMove));
            t.bCanKillInfantry = r.Bool(nameof(t.bCanKillInfantry));
            t.bCanKillAirforce = r.Bool(nameof(t.bCanKillAirforce));

            // The prices until Init runs; Init sets the same figures again.
            t._unitPrice_Damage = 1;
            t._unitPrice_Range = 15;
            t._unitPrice_FireRate = 20;
            return t;
        });
    }

    private static void LoadUpgrades(ConfigFile file, GameConfig config)
    {
        // Declared outside the callbacks so that what PlayLimits.Check leaves in it for one node
        // is passed on to the next. It starts afresh at 1 with each load.
        var slowed = 1f;
        LoadKeyed(file, null, new KeyCoverage<UPGRADE>(nameof(UpgradeConfig.eUpgrade)), config.Upgrades.MY_LIST, (key, r) =>
        {
            var u = new UpgradeConfig { eUpgrade = key };
            u.eFactorType = r.Enum<FACTOR_TYPE>(nameof(u.eFactorType));
            u.strName = r.String(nameof(u.strName), TextLimits.Name);
            u.strContent = r.String(nameof(u.strContent), TextLimits.Content);
            // The upper limit depends on eFactorType, so that field has to be read first. A
            // lowering node stops at 99 because 100 per cent would bring the value to zero; a
            // raising node of 1000 multiplies it by 11.
            u.fValueConfig = r.Int(nameof(u.fValueConfig), min: 1, max: u.eFactorType == FACTOR_TYPE.down ? 99 : 1000);
            u.fValueDefaul = r.Int(nameof(u.fValueDefaul), min: 0);
            u.strUnit = r.String(nameof(u.strUnit), TextLimits.Unit, allowEmpty: true);
            u.eStarType = r.Enum<STAR_TYPE>(nameof(u.eStarType));
            u.iStarPrice = r.Int(nameof(u.iStarPrice), min: 1);
            return u;
        }, check: (u, r) =>
        {
            // The "or" belongs to the pattern, so the test reads as (either of the two nodes) and
            // a base value of zero. Other nodes may keep 0.
            if (u.eUpgrade is UPGRADE.Skill_MoreRangeForFireFromSky or UPGRADE.Skill_MoreTimeForFreeze && u.fValueDefaul <= 0)
            {
                throw r.Fail(nameof(u.fValueDefaul), "this node carries the power-up's base value, which must be at least 1");
            }

            PlayLimits.Check(u, r, ref slowed);
        });
    }

    private static void LoadShop(ConfigFile file, GameConfig config)
    {
        const string coins = "coinpacks", skills = "powerups", towers = "towers";
        // Runs before any section is read, so a misspelt section name is reported itself and not
        // as a section with missing keys.
        file.RejectUnknownSections(coins, skills, towers);

        LoadKeyed(file, coins, new KeyCoverage<COIN_PACK>(nameof(CoinpackData.eCoin)), config.Coinpacks.MY_LIST, (key, r) =>
        {
            var c = new CoinpackData { eCoin = key };
            // A minimum of 1 refuses a pack that adds nothing; the tower cards below accept 0.
            ReadProduct(r, c, TextLimits.CardName, TextLimits.Content, valueMin: 1, valueMax: ShopLimits.MaxCoinPack);
            c._priceGem = GemPrice(r);
            return c;
        });
        LoadKeyed(file, skills, new KeyCoverage<POWER_UP>(nameof(SellingSkillData.eSkill), ShopSkills), config.Skills.MY_LIST, (key, r) =>
        {
            var s = new SellingSkillData { eSkill = key };
            ReadProduct(r, s, TextLimits.CardName, TextLimits.CardContent, valueMin: 1, valueMax: ShopLimits.MaxPowerUpPack);
            s._priceGem = GemPrice(r);
            return s;
        });
        LoadKeyed(file, towers, new KeyCoverage<TOWER>(nameof(SellingTowerData.eTower), ShopTowerKinds), config.ShopTowers.MY_LIST, (key, r) =>
        {
            var t = new SellingTowerData { eTower = key };
            ReadProduct(r, t, TextLimits.TowerName, TextLimits.Content, valueMin: 0, valueMax: ShopLimits.MaxTowerPack);
            t._priceGem = GemPrice(r);
            return t;
        });
    }

    /// <summary>Reads one keyed list, a section of the file or (<paramref name="section"/> null) the whole file:
    /// each key once, no unknown fields, every expected key present. <paramref name="check"/> judges a record once
    /// all its fields are known good, so a misspelt field is reported as such rather than as a rule it seems to break.</summary>
    private static void LoadKeyed<TKey, T>(ConfigFile file, string? section, KeyCoverage<TKey> keys, List<T> into,
        Func<TKey, RecordReader, T> read, Action<T, RecordReader>? check = null)
        where TKey : struct, Enum
    {
        foreach (var r in file.Records(section))
        {
            // The key is read first because the callback builds its record around it.
            var record = read(keys.Read(r), r);
            r.RejectUnknownFields();
            check?.Invoke(record, r);
            // Reached only when the fields and the check have passed, so the list holds no
            // rejected record.
            into.Add(record);
        }

        // Missing keys can only be known after the last record. For a section the message gains a
        // prefix such as "towers": so the reader knows which list to mend.
        keys.RequireAll(file.Name, section is null ? "" : $"\"{section}\": ");
    }

    /// <summary>
    /// Fills the fields the three kinds of shop card share, writing into the product passed in. The
    /// file's names are spelt out because they differ from the members' names, so renaming a member
    /// here leaves the file format alone.
    /// </summary>
    private static void ReadProduct(RecordReader r, SellingProduct product, int nameLength, int contentLength, int valueMin, int valueMax)
    {
        product._name = r.String("strName", nameLength);
        product._content = r.String("strContent", contentLength);
        product._valueToAdd = r.Int("iValueToAdd", min: valueMin, max: valueMax);
    }

    /// <summary>
    /// A whole number of at least 1 despite the field's prefix, so no shop card can be free.
    /// </summary>
    private static int GemPrice(RecordReader r) => r.Int("fPriceGem", min: 1, max: ShopLimits.MaxGemPrice);

    private static void LoadTips(ConfigFile file, GameConfig config)
    {
        foreach (var r in file.Records())
        {
            var tip = r.String("strTip", TextLimits.Content);
            var aboutBoss = r.Bool("bAboutBoss");
            r.RejectUnknownFields();
            // The rule works one way: a tip that mentions a boss must carry the flag, but a
            // flagged tip need not contain the word.
            if (!aboutBoss && MentionsBoss(tip))
            {
                // The pre-level popup would give this advice on a level that has no boss.
                throw r.Fail("bAboutBoss", "must be true for a tip that speaks of a boss");
            }

            if (aboutBoss)
            {
                // Stores the tip's index, so it must run before the tip is added: with four tips
                // already in the list, Count is 4, which is the position this one is about to
                // take.
                config.Tips.BossTips.Add(config.Tips.LIST_TIPS.Count);
            }

            config.Tips.LIST_TIPS.Add(tip);
        }

        if (config.Tips.LIST_TIPS.Count < MinimumTips)
        {
            throw new GameDataException($"{file.Name}: has {config.Tips.LIST_TIPS.Count} tips; at least {MinimumTips} are needed (field \"strTip\").");
        }
    }

    /// <summary>
    /// The word boundary stands only in front, so "Bosses" and "boss-level" match while "emboss"
    /// does not. CultureInvariant keeps the case-blind match the same under every system language.
    /// </summary>
    private static bool MentionsBoss(string tip) =>
        System.Text.RegularExpressions.Regex.IsMatch(tip, @"\bboss", System.Text.RegularExpressions.RegexOptions.IgnoreCase | System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// Reads one record per platform. Links and mail addresses are checked for form, while the
    /// advertising and video ids are taken as text under a length limit.
    /// </summary>
    private static void LoadGameInfo(ConfigFile file, GameConfig config)
    {
        LoadKeyed(file, null, new KeyCoverage<PLATFORM>(nameof(InfoGame.ePlatform)), config.Platforms.MY_LIST, (key, r) =>
        {
            var g = new InfoGame { ePlatform = key };
            g.NAME_GAME = r.String(nameof(g.NAME_GAME), TextLimits.Name);
            g.strLinkMoreGame = Link(r, nameof(g.strLinkMoreGame), "https://");
            g.strLinkLike = Link(r, nameof(g.strLinkLike), "https://");
            g.strFacebook = Link(r, nameof(g.strFacebook), "https://");
            g.strEmailReport = Address(r, nameof(g.strEmailReport));
            g.strEmailUser = Address(r, nameof(g.strEmailUser));
            g.strWebsite = Link(r, nameof(g.strWebsite), "https://");
            g.strAdsPublisherId = r.String(nameof(g.strAdsPublisherId), TextLimits.Link);
            g.strAdsBannerId = r.String(nameof(g.strAdsBannerId), TextLimits.Link);
            g.strAdsInterstitialId = r.String(nameof(g.strAdsInterstitialId), TextLimits.Link);
            g.strAdsRewardedVideoId = r.String(nameof(g.strAdsRewardedVideoId), TextLimits.Link);
            g.strAdsTestDeviceId = r.String(nameof(g.strAdsTestDeviceId), TextLimits.Link);
            g.strVideoGameIdAndroid = r.String(nameof(g.strVideoGameIdAndroid), TextLimits.Link);
            g.strVideoGameIdIos = r.String(nameof(g.strVideoGameIdIos), TextLimits.Link);
            return g;
        });
    }

    /// <summary>Links are handed to the platform's opener, so only web and mail links are accepted.</summary>
    private static string Link(RecordReader r, string field, string scheme)
    {
        var text = r.String(field, TextLimits.Link);
        // The ordinal comparison is case-sensitive, so a scheme in capitals is refused. The Uri
        // test then catches text that has the right start but does not parse, such as the scheme
        // with no host after it.
        if (!text.StartsWith(scheme, StringComparison.Ordinal) || !Uri.TryCreate(text, UriKind.Absolute, out _))
        {
            throw r.Fail(field, $"must be a link starting with {scheme}, found \"{TextLimits.Quote(text)}\"");
        }

        return text;
    }

    /// <summary>A bare e-mail address: the screens put "mailto:" in front and the subject after it, and show it
    /// as it is, so a scheme, a query or blanks in the text would break the link.</summary>
    private static string Address(RecordReader r, string field)
    {
        var text = r.String(field, TextLimits.Link);
        var at = text.IndexOf('@', StringComparison.Ordinal);
        // IndexOf gives -1 for no @ and 0 for a leading one, so the first test covers both; the
        // next two refuse a second @ and a trailing one. "name@host" has its only @ at 4 and ends
        // at 8, so it passes. The colon in the list also turns away text that already carries a
        // scheme.
        if (at <= 0 || at != text.LastIndexOf('@') || at == text.Length - 1 || text.IndexOfAny([':', '?', '&', '/', ' ']) >= 0
            || !Uri.TryCreate("mailto:" + text, UriKind.Absolute, out _))
        {
            throw r.Fail(field, $"must be a plain e-mail address (name@host, no mailto:), found \"{TextLimits.Quote(text)}\"");
        }

        return text;
    }
}
