using Game.Shell;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Story;

public sealed partial class StoryManager
{
    /// <summary>What a fuel or an energy refill costs.</summary>
    public const int RefillPrice = 200;

    /// <summary>Litres a bought refill leaves in the tank.</summary>
    public const float RefillLitres = 61f;

    /// <summary>A full energy meter, in seconds.</summary>
    public const float FullEnergy = 600f;

    public const string FuelShortMessage = "Not Enough cash If you fill Fuel click watch add  buttom to gain cash.";
    public const string EnergyShortMessage = "Not Enough cash If you fill Energy click watch add  buttom to gain cash.";

    /// <summary>Offers a fuel refill, or says why it cannot be had.</summary>
    public void FuelFullBtn() => Offer(fuelConfirmation, FuelShortMessage);

    /// <summary>Answers the fuel offer: yes buys 61 litres and starts the engine.</summary>
    public void FuelFullBtn1(bool press)
    {
        if (!press)
        {
            fuelConfirmation?.Object.SetActive(false);
            return;
        }
        if (!Wallet.TrySpend(RefillPrice)) return;
        var car = Car;
        if (car is not null)
        {
            car.fuelTank = RefillLitres;
            car.engineRunning = true;
        }
        energyYesNo = false;
    }

    /// <summary>Offers an energy refill, or says why it cannot be had.</summary>
    public void EnergyFullBtn() => Offer(petrolConfirmation, EnergyShortMessage);

    /// <summary>Answers the energy offer: yes fills the meter and lets the jeep move again.</summary>
    public void EnergyFullBtn1(bool press)
    {
        if (!press)
        {
            petrolConfirmation?.Object.SetActive(false);
            return;
        }
        if (!Wallet.TrySpend(RefillPrice)) return;
        if (energyTimmer is not null) energyTimmer.time_ = FullEnergy;
        Unfreeze();
        energyYesNo = false;
    }

    void Offer(Image? confirmation, string shortMessage)
    {
        if (Wallet.Balance < RefillPrice)
        {
            SoundManager.Play(AudioClp.NoMoney);
            if (notEnoughDialogebox is not null)
            {
                var box = notEnoughDialogebox.Object.Transform;
                if (box.ChildCount > 1 && box.GetChild(1).Object.GetComponent<Text>() is { } message) message.Value = shortMessage;
                notEnoughDialogebox.Object.SetActive(true);
            }
            return;
        }
        confirmation?.Object.SetActive(true);
    }

    /// <summary>Watches a video for 200 coins, paid as the video starts.</summary>
    public void Rewardvideo()
    {
        if (!AdNetwork.IsRewardedReady) return;
        AdNetwork.ShowRewarded();
        Wallet.Earn(RefillPrice);
    }

    /// <summary>Makes the story jeep's body move again (energy bought or eaten).</summary>
    public void Unfreeze()
    {
        var body = Car?.rigid;
        if (body is not null) body.IsKinematic = false;
    }

    /// <summary>Holds the story jeep where it is (energy out).</summary>
    public void Freeze()
    {
        var body = Car?.rigid;
        if (body is not null) body.IsKinematic = true;
    }
}
