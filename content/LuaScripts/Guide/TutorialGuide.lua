-- The guide script of the tutorial widget. The tutorial module begins a step with OnBeigen, asks
-- whether the guide at a target path runs, and finishes it; the widget's view draws the tip and the
-- highlight. A step that sets a flag reports it through SetMarkFlag, and its next step follows.
local M = {}

local running = {}

local function PathOf(config)
    return config:FirstTargetPath()
end

function M.OnCreated(self)
    running = {}
end

function M.OnBeigen(self, config)
    running[PathOf(config)] = config.ID
    self.view:Show(config)
end

function M.GuideIsRunning(self, path, replay)
    return running[path] ~= nil
end

function M.FinishTutorial(self, path, id, stop)
    if running[path] == nil then
        return
    end
    running[path] = nil
    self.view:Hide()
    self.SetMarkFlag(id)
end

return M
