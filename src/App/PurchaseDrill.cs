using Game.Garage;
using Game.Shell;
using Platform.Hosting;
using Platform.Storage;

namespace App;

/// <summary>
/// The kill-loop's two halves (tools/purchase-kill-loop.sh). <c>--purchase-drill</c> boots the
/// game headless into the garage and buys every jeep and every part through the garage's and the
/// shop's own buttons, as fast as frames go. <c>--purchase-check</c> opens the data folder as the next launch
/// would and checks that the coins and the parts agree: the balance plus the price of every part
/// bought equals the funds the drill started with.
/// </summary>
internal static class PurchaseDrill
{
    /// <summary>The drill's own store key: the balance it gave itself before the first purchase.</summary>
    const string FundsKey = "PurchaseDrillFunds";
    const int Funds = 1_000_000;
    const string Shop = "GarageCanvas/CustomizationPanel/";
    const string Panel = "GarageCanvas/Overall_UI/";

    public static int Run(string dataDir)
    {
        using var host = new HeadlessHost(Content.GameSetup.Definition, dataDir, startScene: "JeepSelection");
        if (!host.RunUntil(() => JeepSelection.instance && SH_Customizatoin.JeepOnShow is not null, 1800))
        {
            Console.Error.WriteLine("purchase drill: the garage did not open");
            return 1;
        }
        host.Step(3);
        // The funds and their record go into the store in one write.
        if (!host.Store.HasKey(FundsKey))
        {
            Wallet.Set(Funds);
            host.Store.SetInt(FundsKey, Funds);
        }
        host.Step();
        Console.WriteLine("buying");
        int bought = 0;
        // Every jeep of the roster in turn: buy it when it is locked (coins and jeep share the
        // store), then every part of it (coins in the store, parts in the jeep's own file).
        for (int jeepIndex = 0; jeepIndex < JeepSelection.instance!.cars.Count; jeepIndex++)
        {
            if (jeepIndex > 0) host.Click(Panel + "RightArrow");
            host.Step(3);
            if (host.Find(Panel + "Actions/Lock_btn") is not null && host.Click(Panel + "Actions/Lock_btn")) bought++;
            host.Step();
            if (!host.Click(Panel + "Actions/custimization")) continue;
            host.Step(2);
            bought += BuyEveryPart(host);
            host.Click(Shop + "Done");
            host.Step();
        }
        Console.WriteLine($"done: {bought} purchases, {Wallet.Balance} coins left");
        return 0;
    }

    static int BuyEveryPart(HeadlessHost host)
    {
        var jeep = SH_Customizatoin.JeepOnShow!;
        int bought = 0;
        foreach (var c in CustomCategories.All)
        {
            host.Click(Shop + "Categories/Tab" + (int)c);
            host.Step();
            string panel = Shop + "Panel" + (int)c + "/";
            for (int i = 0; host.Find(panel + "Items/Item" + i + "/Button") is not null; i++)
            {
                if (jeep.PrefDataInstance.Unlocked(c).Contains(i)) continue;
                host.Click(panel + "Items/Item" + i + "/Button");
                if (host.Click(panel + "BuyButton")) bought++;
                host.Step();
            }
        }
        return bought;
    }

    public static int Check(string dataDir)
    {
        Platform.Core.Log.ToConsole = false;
        Launch.DataDir = dataDir;
        ProgressStore.Current = ProgressStore.Open(dataDir);
        var store = ProgressStore.Current;
        if (!store.HasKey(FundsKey))
        {
            Console.WriteLine("purchase check: no purchase yet");
            return 0;
        }
        long value = 0;
        int parts = 0;
        var roster = Content.Vehicles.JeepRoster.JeepProperties.jeep;
        for (int n = 0; n < roster.Length; n++)
        {
            var template = roster[n];
            // Jeep 0 is given on the first launch; every other owned jeep was bought.
            if (n > 0 && store.GetInt(ProgressKeys.Car(n)) != 0)
            {
                parts++;
                value += Content.Vehicles.RosterDesigns.All[n].Price;
            }
            var custom = template.GetComponent<CarCustomValues>()!;
            var factory = custom.PrefDataInstance;
            var record = NewGameSaver.Load(template.Name + custom.JasonName) ?? factory;
            foreach (var c in CustomCategories.All)
            {
                int extra = record.Unlocked(c).Distinct().Count(i => !factory.Unlocked(c).Contains(i));
                parts += extra;
                value += (long)extra * custom.PriceOf(c);
            }
        }
        long coins = Wallet.Balance;
        long funds = store.GetInt(FundsKey);
        bool whole = coins + value == funds;
        Console.WriteLine($"purchase check: {(whole ? "ok" : "MIXED")}: {coins} coins + {value} in {parts} jeeps and parts, funds {funds}");
        return whole ? 0 : 1;
    }
}
