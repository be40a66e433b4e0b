-- The sample chat module (module 5024). It keeps the latest chat lines the server sends and shows them in the HUD's
-- chat strip, the newest at the bottom: each line through the strip renderer, with the row's link opener filled from
-- the line's extra data, so a tap on a link opens what the line shows. A reward the task system hands over shows as a
-- system tip naming the item and its count. The full chat window is not part of the sample.
local M = {}

local HudStrip = 1
local ChatModuleId = 5024
local SystemTip = 2

-- The reward tips shown so far, oldest first.
M.RewardTips = {}

-- The module object owns the network handler: its identity stays the same from creation to release.
local owner = nil
-- The return to the login page is heard once for the life of the script, whatever the module's creations.
local hearsRelogin = false

-- The notices kept for the strip, oldest first.
M.Lines = {}
-- Whether a tap beside the strip's links asked for the chat window.
M.ChatWindowShown = false

local function Draw()
    local strip = ChatHudStrip.Shown
    if strip == nil then
        return
    end
    local rows = strip.RowCount
    local first = #M.Lines - rows
    for row = 0, rows - 1 do
        local notice = M.Lines[first + row + 1]
        if notice == nil then
            strip:SetLine(row, "")
        else
            local opener = strip:SetLine(row, ExtraData.SrvToClientHud(notice))
            opener:SetSource(HudStrip)
            opener:SetLinks(notice)
        end
    end
end

-- Only the lines a strip can show are kept.
local function OnNotice(message)
    M.Lines[#M.Lines + 1] = message.data
    local strip = ChatHudStrip.Shown
    local keep = strip ~= nil and strip.RowCount or 3
    while #M.Lines > keep do
        table.remove(M.Lines, 1)
    end
    Draw()
end

-- "{0}" and "{1}" of the text are the item's name and count; taken as they stand, whatever characters they hold.
local function Fill(text, name, count)
    local first, last = string.find(text, "{0}", 1, true)
    if first ~= nil then
        text = string.sub(text, 1, first - 1) .. name .. string.sub(text, last + 1)
    end
    first, last = string.find(text, "{1}", 1, true)
    if first ~= nil then
        text = string.sub(text, 1, first - 1) .. count .. string.sub(text, last + 1)
    end
    return text
end

local function ShowRewardTip(itemId, count)
    local id = string.format("%d", itemId)
    local languages = LanguageManager.Instance
    local name = languages:GetLanguageByKey("Item_Name_" .. id)
    if name == "" then
        name = id
    end
    local tip = Fill(languages:GetLanguageByKey("Reward_Tips"), name, string.format("%d", count))
    M.RewardTips[#M.RewardTips + 1] = tip
    Util.ShowMessage(tip, SystemTip)
end

-- The lines were said to the role that leaves: the next role, or the same one entering again, starts with none and
-- gets its own from the server.
local function OnBackLogin(kind)
    if owner == nil then
        return
    end
    M.Lines = {}
    Draw()
end

function M.OnModuleCreate(self, args)
    owner = ModuleManager.Instance:GetModule(ChatModuleId)
    NetworkManager.Instance:OnMessageEnum(MsgIDEnum.ChatMsgNoticeID, OnNotice, owner, false)
    if not hearsRelogin then
        hearsRelogin = true
        GlobalEvent.OnBackLogin:AddListener(OnBackLogin)
    end
end

function M.OnModuleRelease(self)
    if owner ~= nil then
        NetworkManager.Instance:OffTargetMessage(owner)
        owner = nil
    end
end

function M.OnModuleMessage(self, msg, args)
    if msg == "OnClearAllChatItem" then
        -- The HUD page has opened: its strip starts empty and shows the kept lines.
        if ChatHudStrip.Shown ~= nil then
            ChatHudStrip.Shown:Clear()
        end
        Draw()
    elseif msg == "OnOpenChatWindowShow" then
        M.ChatWindowShown = args[0]
    elseif msg == "ShowRewardTips" then
        ShowRewardTip(args[0], args[1])
    end
end

return M
