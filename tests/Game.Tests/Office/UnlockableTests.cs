/*
 * Drives the office character on and off the unlockable's trigger and checks how the price, the
 * player's money, the bar, the events and Spot.json move together. A visit waits about 0.35 s,
 * pays for 2.5 s along an InCubic curve and, if the price reaches 0, unlocks 0.7 s later. The
 * times passed to Run are picked around those points, so changing the wait, the duration or the
 * curve shifts what these tests see. The later tests write Spot.json before the scene loads and
 * check what is restored or refused.
 */
using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Office;

public class UnlockableTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Files must be written in beforeLoad, since the saved price is read as the scene loads. One
    /// frame is stepped before the rig is handed back, so checks straight after this call see the
    /// state after the first frame.
    /// </summary>
    static OfficeRig Started(float money, Action? beforeLoad = null)
    {
        var rig = new OfficeRig { StartMoney = money }.Start(beforeLoad);
        OfficeRig.Frames();
        return rig;
    }

    float Price(OfficeRig rig) => rig.Spot.unlockableSaveData.requiredMoney;

    /// <summary>
    /// Offered and Unlocked are not opposites: a locked spot has its price, item and trigger all
    /// off and is neither. Assert the one that is meant rather than negating the other.
    /// </summary>
    bool Offered(OfficeRig rig) => rig.PriceCanvas.SceneObject.ActiveSelf && !rig.Item.SceneObject.ActiveSelf && rig.SpotTrigger.Enabled;

    bool Unlocked(OfficeRig rig) => !rig.PriceCanvas.SceneObject.ActiveSelf && rig.Item.SceneObject.ActiveSelf && !rig.SpotTrigger.Enabled;

    [Fact]
    public void Enough_money_pays_the_price_down_slowly_first_and_unlocks_with_the_show_after_0_7_s()
    {
        var rig = Started(250f);
        rig.StandOn(rig.Spot);
        OfficeRig.Run(0.34f);
        Scenario.Step("nothing paid yet at 0.34 s", () =>
        {
            Assert.Equal(OfficeRig.Price, Price(rig));
            Assert.Equal(250f, rig.Money);
        });

        // This brings the visit to 1.6 s, about 1.25 s into the 2.5 s payment. InCubic gives 0.5
        // cubed = 0.125 there, so about 12.5 of 100 is paid and the price stands near 87.5.
        OfficeRig.Run(1.26f);
        Scenario.Step("half-way through the 2.5 s an InCubic price has lost an eighth", () =>
        {
            Assert.InRange(Price(rig), 85f, 90f);
            Assert.Equal(250f - (OfficeRig.Price - Price(rig)), rig.Money, 3);
            Assert.Equal(((int)MathF.Round(Price(rig))).ToString(), rig.PriceText.Text);
        });

        OfficeRig.Run(1.3f);
        Scenario.Step("paid off at 2.9 s, with a sound for every few bills, still offered", () =>
        {
            Assert.Equal(0f, Price(rig));
            Assert.Equal(150f, rig.Money, 3);
            Assert.Equal("0", rig.PriceText.Text);
            Assert.InRange(rig.Plays(SoundConstants.Clip_CollectMoney), 20, 100);
            Assert.True(Offered(rig), "the offer went before the show");
        });

        OfficeRig.Run(0.7f);
        Scenario.Step("unlocked with the show 0.7 s later", () =>
        {
            Assert.True(Unlocked(rig), "not unlocked");
            Assert.Equal(["enter", "unlock", "bought"], rig.Events);
            Assert.True(rig.Confetti.IsPlaying, "no confetti");
            Assert.True(rig.Emoji.IsPlaying, "no emoji");
            Assert.Equal(1, rig.Plays(SoundConstants.Clip_ActiveUnlockItem));
        });
        OfficeRig.Run(0.3f);
        Scenario.Step("the item has grown in and the bar is full", () =>
        {
            Assert.Equal(Vector3.One, rig.Item.LocalScale);
            Assert.Equal(1f, rig.Bar.FillAmount);
        });

        // The unlock disabled the trigger, so walking off must not add an "exit" to the list.
        rig.Leave();
        OfficeRig.Frames();
        Scenario.Step("unlocked, it hears no more visits", () => Assert.Equal(["enter", "unlock", "bought"], rig.Events));
    }

    [Fact]
    public void Too_little_money_pays_what_there_is_and_a_later_visit_pays_on_from_there()
    {
        var rig = Started(40f);
        rig.StandOn(rig.Spot);
        OfficeRig.Run(3f);
        Assert.Equal(60f, Price(rig), 3);
        Assert.Equal(0f, rig.Money);
        // The bar trails the payment by a short move of its own, so it is read a little later: 40
        // of 100 paid is 0.4.
        OfficeRig.Run(0.2f);
        Assert.Equal(0.4f, rig.Bar.FillAmount, 3);

        // Money gained during the visit waits for the next one.
        rig.Ui.SetMoney(25f, false);
        // A full payment's time passes with 25 in hand and the price stays at 60, because a visit
        // pays only from what was there when its payment began. The next visit takes the 25 and
        // leaves 35.
        OfficeRig.Run(3f);
        Assert.Equal(60f, Price(rig), 3);

        rig.Leave();
        OfficeRig.Frames();
        rig.StandOn(rig.Spot);
        OfficeRig.Run(3.2f);
        Assert.Equal(35f, Price(rig), 3);
        Assert.Equal(0f, rig.Money);
        Assert.True(Offered(rig));
        Assert.Equal(["enter", "exit", "enter"], rig.Events);
    }

    [Fact]
    public void No_money_pays_nothing_and_plays_nothing_and_strangers_are_ignored()
    {
        var rig = Started(0f);
        // The stranger has a body and a collider as the character does, but not the "Player" tag,
        // so this shows that contact alone starts nothing.
        rig.Stranger.Position = rig.Spot.Transform.Position;
        OfficeRig.Run(0.5f);
        Assert.Empty(rig.Events);

        rig.StandOn(rig.Spot);
        OfficeRig.Run(3f);
        Assert.Equal(OfficeRig.Price, Price(rig));
        Assert.Equal(0, rig.Plays(SoundConstants.Clip_CollectMoney));
        Assert.Equal(["enter"], rig.Events);
    }

    [Fact]
    public void Leaving_mid_payment_keeps_what_was_paid_and_the_save_holds_the_lowered_price()
    {
        var rig = Started(250f);
        rig.StandOn(rig.Spot);
        // Two seconds is part-way down the curve, where the price is still changing every frame.
        // The test therefore reads the price after leaving and compares against that value instead
        // of a fixed one.
        OfficeRig.Run(2f);
        rig.Leave();
        OfficeRig.Frames();
        float price = Price(rig);
        Assert.InRange(price, 30f, 90f);
        // Three more seconds would have finished the payment had it kept running after the exit.
        OfficeRig.Run(3f);
        Assert.Equal(price, Price(rig));
        Assert.Equal(250f - (OfficeRig.Price - price), rig.Money, 3);
        Assert.Equal(["enter", "exit"], rig.Events);

        SaveGameEvent.SaveGame();
        Assert.Equal($"\uFEFF{{\"requiredMoney\":{SaveFloat.Format(price)},\"maxMoney\":100.0}}", OfficeRig.SavedText(data.PathOf("Spot.json")));
    }

    [Fact]
    public void Money_that_lands_from_a_pile_during_a_payment_is_kept()
    {
        var rig = Started(50f);
        rig.AddBills(3);
        rig.StandOn(rig.Pile);
        OfficeRig.Frames(2);
        // Two bills are in the air as the character steps onto the unlockable.
        rig.StandOn(rig.Spot);
        OfficeRig.Run(3.5f);
        // The payment takes the 50 held at its start, and the two bills landing meanwhile, worth 1
        // each, remain: 50 - 50 + 2 = 2. A payment that wrote back a balance worked out from its
        // starting money would lose them.
        Assert.Equal(50f, Price(rig), 3);
        Assert.Equal(2f, rig.Money, 3);
    }

    [Fact]
    public void A_restored_part_payment_is_offered_with_its_price_and_a_bar_that_moves_from_full_to_the_paid_share()
    {
        var rig = Started(0f, () => data.Write("Spot.json", "{\"requiredMoney\":30.0,\"maxMoney\":100.0}"u8.ToArray()));
        Assert.Equal("30", rig.PriceText.Text);
        Assert.Equal(1f, rig.Bar.FillAmount);
        // The bar starts full and needs about 0.2 s to settle at the paid share, 1 - 30 / 100 =
        // 0.7.
        OfficeRig.Run(0.22f);
        Assert.Equal(0.7f, rig.Bar.FillAmount, 3);
        Assert.True(Offered(rig));
        Assert.Empty(rig.Events);
    }

    /// <summary>
    /// The full price is zero, negative, too large for a float (1e39 is beyond about 3.4e38) or
    /// missing. The bar's share is measured against it, so each of these files is refused as a
    /// whole, even where requiredMoney alone would do.
    /// </summary>
    [Theory]
    [InlineData("{\"requiredMoney\":30.0,\"maxMoney\":0.0}")]
    [InlineData("{\"requiredMoney\":-5.0,\"maxMoney\":-5.0}")]
    [InlineData("{\"requiredMoney\":30.0,\"maxMoney\":1e39}")]
    [InlineData("{\"requiredMoney\":30.0}")]
    public void A_file_without_a_positive_finite_full_price_is_refused_and_the_editor_price_stays(string json)
    {
        var rig = Started(0f, () => data.Write("Spot.json", System.Text.Encoding.UTF8.GetBytes(json)));
        OfficeRig.Run(0.5f);
        Assert.Single(TestLog.Errors());
        Assert.Equal((OfficeRig.Price, OfficeRig.Price), (Price(rig), rig.Spot.unlockableSaveData.maxMoney));
        Assert.Equal("100", rig.PriceText.Text);
        Assert.Equal(0f, rig.Bar.FillAmount);
        Assert.True(Offered(rig));

        // The next save replaces the refused file with the editor's price.
        SaveGameEvent.SaveGame();
        Assert.Equal("\uFEFF{\"requiredMoney\":100.0,\"maxMoney\":100.0}", OfficeRig.SavedText(data.PathOf("Spot.json")));
    }

    [Fact]
    public void A_restored_purchase_is_unlocked_without_the_show()
    {
        var rig = Started(0f, () => data.Write("Spot.json", "{\"requiredMoney\":0.0,\"maxMoney\":100.0}"u8.ToArray()));
        // One second is longer than the 0.7 s before a show, so a show started by mistake would be
        // seen. "unlock" is raised on a restore too, while "bought" belongs to a fresh purchase.
        OfficeRig.Run(1f);
        Assert.True(Unlocked(rig));
        Assert.Equal(["unlock"], rig.Events);
        Assert.False(rig.Confetti.IsPlaying);
        Assert.Equal(0, rig.Plays(SoundConstants.Clip_ActiveUnlockItem));
    }

    [Fact]
    public void Locking_takes_the_offer_away_but_leaves_an_unlocked_object_alone()
    {
        var rig = Started(0f);
        rig.Spot.LockCanvas();
        Assert.False(rig.PriceCanvas.SceneObject.ActiveSelf || rig.Item.SceneObject.ActiveSelf || rig.SpotTrigger.Enabled);

        // This second start builds a new world, and its spot is restored as already bought.
        rig = Started(0f, () => data.Write("Spot.json", "{\"requiredMoney\":0.0,\"maxMoney\":100.0}"u8.ToArray()));
        rig.Spot.LockCanvas();
        Assert.True(Unlocked(rig));
    }
}
