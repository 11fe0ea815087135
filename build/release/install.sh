#!/bin/sh
# Installs Epoch Lanes for this user: the game into ~/.local/lib/epoch-lanes, a launcher into ~/.local/bin, the menu
# entry and its icons under ~/.local/share. Run it from the unpacked archive. Your profile is not touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
game=$HOME/.local/lib/epoch-lanes
bin=$HOME/.local/bin
marker=.epoch-lanes-install

# The game's own folders are never the install folder, whatever the XDG variables say.
for folder in "$data_home" "${XDG_CONFIG_HOME:-$HOME/.config}" "${XDG_STATE_HOME:-$HOME/.local/state}" "${XDG_CACHE_HOME:-$HOME/.cache}"; do
    if [ "$folder/epoch-lanes" = "$game" ]; then
        echo "$(basename "$0"): $game is where the game keeps your profile or settings; nothing done." >&2
        exit 1
    fi
done

if [ ! -x "$here/EpochLanes" ]; then
    echo "install.sh: run it from the unpacked Epoch Lanes folder (EpochLanes is missing beside it)." >&2
    exit 1
fi

if [ -e "$game" ] && [ ! -e "$game/$marker" ]; then
    echo "install.sh: $game exists and is not an Epoch Lanes install; move it away first." >&2
    exit 1
fi

# A fresh copy each time, so files of an older version do not linger.
# The copy is made writable for this user (the unpacked folder may be read-only), so a later install or uninstall can
# replace or remove it.
if [ "$here" != "$game" ]; then
    if [ -e "$game" ]; then
        chmod -R u+w "$game"
        rm -rf "$game"
    fi
    mkdir -p "$game"
    (cd "$here" && tar cf - --exclude=./icons --exclude=./epoch-lanes.desktop --exclude=./install.sh .) | (cd "$game" && tar xf -)
    chmod -R u+w "$game"
fi
touch "$game/$marker"

mkdir -p "$bin"
ln -sfn "$game/EpochLanes" "$bin/epoch-lanes"

for size in 48 128 256 512; do
    dir="$data_home/icons/hicolor/${size}x${size}/apps"
    mkdir -p "$dir"
    rm -f "$dir/epoch-lanes.png"
    cp "$here/icons/hicolor/${size}x${size}/apps/epoch-lanes.png" "$dir/epoch-lanes.png"
    chmod 644 "$dir/epoch-lanes.png"
done

# The menu entry starts the installed binary by its full path, so it works whether or not ~/.local/bin is on PATH.
mkdir -p "$data_home/applications"
rm -f "$data_home/applications/epoch-lanes.desktop"
sed "s|^Exec=.*|Exec=\"$game/EpochLanes\"|" "$here/epoch-lanes.desktop" > "$data_home/applications/epoch-lanes.desktop"
chmod 644 "$data_home/applications/epoch-lanes.desktop"

if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$data_home/applications" || true
fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
fi

echo "Epoch Lanes is installed in $game; start it from your desktop's menu or with $bin/epoch-lanes."
case ":${PATH:-}:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH, so type the full path, or use the menu.)" ;; esac
echo "To remove it: $game/uninstall.sh"
