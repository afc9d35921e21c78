using System;
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Net.Http;
using Zenthra.Net.Services;
using Zenthra.Net.Stubs;
using Zenthra.Rewards;
using Zenthra.Systems.Mail;

namespace Zenthra.Data;

// The mailboxes: server mails fetched once a start, reward mails the game files itself, opening and claiming.
public sealed partial class EducationData
{
    public MailDataRoot? mailDataRoot => MailDataHandler.Instance.dataRoot;

    /// <summary>The server's mails.</summary>
    public MailData? mailData => mailDataRoot?.getData(MailConfigRoot.ServerMailbox);

    /// <summary>The mails the game wrote itself for rewards it could not grant at once.</summary>
    public MailData? rewardMailData => mailDataRoot?.getData(MailConfigRoot.RewardMailbox);

    public event Action<MailInstance>? addMailEvent;
    public event Action<MailInstance>? unlockMailAction;
    public event Action<MailInstance>? claimMailAction;

    /// <summary>Raised at start when reward mails still hold rewards.</summary>
    public event Action? needPopMailWindowEvent;

    public bool canClaimMailReward => true;

    private MailGetHttpRequest? _mailGetRequest;

    private partial void startMail()
    {
        if (mailDataRoot is not { } root)
            return;
        foreach (MailTabData tab in root.tabList)
        {
            if (tab.unlockData != null)
                registerUnlockSystem(tab.unlockData, unlockMailTabSystem);
        }
        _mailGetRequest = HttpUtils.Current?.mailGetRequest;
        if (_mailGetRequest != null)
        {
            _mailGetRequest.requestSuccEvent += mailGetRequest_RequestSuccEvent;
            _mailGetRequest.requestFailEvent += mailGetRequest_RequestFailEvent;
        }
        onStartBattleGameOverByMail();
        _mailGetRequest?.request();
    }

    private partial void stopMail()
    {
        if (mailDataRoot is { } root)
        {
            foreach (MailTabData tab in root.tabList)
            {
                if (tab.unlockData != null)
                    unregisterUnlockSystem(tab.unlockData, unlockMailTabSystem);
            }
        }
        if (_mailGetRequest != null && HttpUtils.Current != null)
        {
            _mailGetRequest.requestSuccEvent -= mailGetRequest_RequestSuccEvent;
            _mailGetRequest.requestFailEvent -= mailGetRequest_RequestFailEvent;
        }
        _mailGetRequest = null;
        unlockMailAction = null;
        claimMailAction = null;
    }

    public void saveMail() => addCacheData(EduModule.Mail);

    public void unlockMailTabSystem(UnlockSystemData unlockData)
    {
        if (!unlockData.isUnlock || mailDataRoot is not { } root)
            return;
        foreach (MailTabData tab in root.tabList)
        {
            if (tab.unlockData == unlockData)
                unlockMailTab(tab);
        }
    }

    public void unlockMailTab(MailTabData tab)
    {
        if (tab.unlock())
            saveMail();
    }

    /// <summary>Claimed reward mails are cleared out at start, and any that still hold rewards are announced.</summary>
    public void onStartBattleGameOverByMail()
    {
        if (rewardMailData is not { } mailbox)
            return;
        bool waiting = false;
        foreach (MailInstance mail in mailbox.instanceDatas.ToArray())
        {
            if (mail.status == MailStatus.Claim && mail.removeByClaim)
                mail.delete();
            if (mail.canClaim && mail.rewardList.count > 0)
                waiting = true;
        }
        if (waiting)
            needPopMailWindowEvent?.Invoke();
    }

    public void mailGetRequest_RequestSuccEvent(HttpRequest request)
    {
        EngineLog.Warning("mailGetRequest_RequestSuccEvent");
        if (request.responseParam.body is MailGetResp reply)
            mailGetSuccByRequest(reply.Data);
    }

    public void mailGetRequest_RequestFailEvent(HttpRequest request) =>
        EngineLog.Warning("mailGetRequest_RequestFailEvent");

    /// <summary>Files the server's list: new ids arrive locked, known ids are refreshed, deleted ones stay deleted.</summary>
    public void mailGetSuccByRequest(RepeatedField<MailGetModel> models)
    {
        if (mailData is not { } mailbox)
            return;
        foreach (MailGetModel model in models)
        {
            if (mailbox.instances.TryGetValue(model.Id, out MailInstance? known))
            {
                known.updateByModel(model);
                continue;
            }
            MailInstance mail = mailbox.addInstanceDataByModel(model);
            addMailEvent?.Invoke(mail);
        }
        if (models.Count > 0)
            saveMail();
    }

    /// <summary>Opens a mail; one without rewards is claimed by the opening itself.</summary>
    public void unlockMail(MailInstance mail)
    {
        if (!mail.unlock())
            return;
        unlockMailAction?.Invoke(mail);
        saveMail();
    }

    /// <summary>Grants a mail's rewards once; null for a mail already claimed, expired or deleted.</summary>
    public RewardResultDataRoot? claimMail(MailInstance mail) =>
        mail.canClaim ? claimMailReward(mail, mail.rewardList) : null;

    public RewardResultDataRoot? claimMailReward(MailInstance mail, SimpleRewardListConfig rewards)
    {
        if (!mail.claim())
            return null;
        claimMailAction?.Invoke(mail);
        RewardResultDataRoot result = addSimpleRewardList(
            rewards,
            RewardChannel.ChannelMail,
            false
        );
        saveMail();
        if (
            mail.status == MailStatus.Delete
            && !mail.notClearByDelete
            && rewardMailData is { } mailbox
            && mailbox.instances.TryGetValue(mail.id, out MailInstance? filed)
            && filed == mail
        )
        {
            mailbox.removeInstanceData(mail);
            saveMail();
        }
        return result;
    }

    public void deleteMail(MailInstance mail)
    {
        mail.delete();
        saveMail();
    }

    public void clearMail()
    {
        foreach (MailData? mailbox in new[] { mailData, rewardMailData })
        {
            if (mailbox == null)
                continue;
            foreach (MailInstance mail in mailbox.instanceDatas.ToArray())
                mail.delete();
        }
    }

    private partial void addMailByGetReward(SimpleRewardConfig reward, int order, bool forever)
    {
        var (key, name) = mailKeyAndName(reward);
        if (string.IsNullOrEmpty(key) || rewardMailData is not { } mailbox)
            return;
        MailInstance mail = mailbox.addInstanceData();
        mail.reloadByReward(reward, key, reward.count, name);
        mail.order = order;
        mail.forever = forever;
        addMailEvent?.Invoke(mail);
        saveMail();
    }

    // The catalogue key the mail stores and the title it shows, by the reward's kind.
    private (string? key, string? name) mailKeyAndName(SimpleRewardConfig reward)
    {
        switch (reward.rewardType)
        {
            case SimpleRewardType.Resource:
            {
                ObjectConfig? entry = ObjectDataHandler.Instance.GetObjectConfig(
                    ObjectType.Resource,
                    reward.rewardId
                );
                return (entry?.Key, entry == null ? null : LocalizedUtils.Format(entry.Title));
            }
            case SimpleRewardType.GetResource:
                return (
                    ObjectDataHandler
                        .Instance.GetObjectConfig(ObjectType.GetResource, reward.rewardId)
                        ?.Key,
                    ""
                );
            case SimpleRewardType.Chest:
                return (
                    "chest" + reward.rewardId,
                    chestConfigRoot?.getConfig(reward.rewardId)?.localizedName
                );
            case SimpleRewardType.CardSet:
                return (
                    "cardSet" + reward.rewardId,
                    cardSeasonConfigRoot?.getCardSet(reward.rewardId)?.localizedName
                );
            case SimpleRewardType.GetOpt:
            {
                string? key = null,
                    name = null;
                readOptOfferMail(reward.rewardId, ref key, ref name);
                return (key, name);
            }
            default:
                return (null, null);
        }
    }

    /// <summary>The mail key and displayed name of an offer; both stay null for an offer the game does not have.</summary>
    private partial void readOptOfferMail(int optId, ref string? key, ref string? name);

    /// <summary>
    /// Files a whole reward list as one reward mail under the title and text given. Validity -1 keeps the
    /// fortnight. The mail is named before it is announced, so an open mailbox lists it with its title.
    /// </summary>
    public MailInstance? addMailByReward(
        SimpleRewardListConfig rewards,
        int order,
        int effectDay,
        bool forever,
        string? name = null,
        string? desc = null
    )
    {
        if (rewardMailData is not { } mailbox)
            return null;
        MailInstance mail = mailbox.addInstanceData();
        mail.reloadByReward(rewards);
        mail.order = order;
        mail.forever = forever;
        if (effectDay != -1)
            mail.setEffectDay(effectDay);
        mail.name = name;
        mail.desc = desc;
        addMailEvent?.Invoke(mail);
        saveMail();
        return mail;
    }
}
