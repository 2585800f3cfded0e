#!/usr/bin/env bash
# Draws the cross-promotion pictures and the video of the loopback back end's invented games with ffmpeg's own
# drawing filters, into documents/content/crosspromo. Run it again after changing a drawing.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
out="$here/../documents/content/crosspromo"
font=/usr/share/fonts/opentype/league-spartan/LeagueSpartan-ExtraBold.otf
mkdir -p "$out"

title() { # text size y colour
  printf "drawtext=fontfile=%s:text='%s':fontsize=%s:x=(w-text_w)/2:y=%s:fontcolor=%s:borderw=5:bordercolor=0x2A2140" "$font" "$1" "$2" "$3" "$4"
}

# Brewbound: a glowing flask on a deep purple shelf, rising bubbles in the video.
flask_r='if(lt(hypot(X-180,Y-400),110),70+50*sin(2*T),if(between(X,150,210)*between(Y,230,300),200,40+30*Y/H))'
flask_g='if(lt(hypot(X-180,Y-400),110),230-0.7*hypot(X-140,Y-360),if(between(X,150,210)*between(Y,230,300),220,20+10*Y/H))'
flask_b='if(lt(hypot(X-180,Y-400),110),110+60*sin(2*T+1),if(between(X,150,210)*between(Y,230,300),255,90+70*Y/H))'
bubbles='lt(hypot(X-180-40*sin(3*T),Y-480+mod(120*T,200)),14)+lt(hypot(X-160-30*sin(4*T+2),Y-470+mod(120*T+70,200)),10)+lt(hypot(X-205-25*sin(5*T+4),Y-475+mod(120*T+140,200)),8)'
brew="geq=r='if($bubbles,255,$flask_r)':g='if($bubbles,255,$flask_g)':b='if($bubbles,255,$flask_b)'"
brew_text="$(title BREWBOUND 58 80 0xFFC933),$(title 'Brew it. Sell it. Rule the market.' 24 160 white),$(title 'PLAY FREE' 44 560 0x4CD964)"

ffmpeg -nostdin -v error -y -f lavfi -i "color=c=black:s=360x640:r=1,format=rgb24,$brew,$brew_text" -frames:v 1 "$out/brewbound.png"
ffmpeg -nostdin -v error -y -f lavfi -i "color=c=black:s=360x640:r=25,format=rgb24,$brew,$brew_text" \
  -f lavfi -i "aevalsrc='0.18*sin(2*PI*523*t)*exp(-4*mod(t,0.5))+0.12*sin(2*PI*784*t)*exp(-4*mod(t+0.25,0.5))':s=44100" \
  -t 4 -c:v libx264 -preset veryslow -crf 34 -pix_fmt yuv420p -c:a aac -b:a 40k -movflags +faststart "$out/brewbound.mp4"

# Tidewright: an orange boat riding blue waves under a warm sky.
sea='gt(Y,400+14*sin(X/28))'
boat='between(Y,352,404)*lt(abs(X-180),80-0.7*(Y-352))'
mast='between(X,176,184)*between(Y,226,352)'
sail='between(X,186,250)*between(Y,240,330)*lt(X-186,(Y-240)*0.7)'
tide="geq=r='if($sail,255,if($mast+$boat,230,if($sea,40+20*sin(Y/9),255-80*Y/400)))':g='if($sail,246,if($mast,120,if($boat,110,if($sea,140+30*sin(Y/9),200-90*Y/400))))':b='if($sail,229,if($mast,40,if($boat,40,if($sea,220,140-60*Y/400))))'"
tide_text="$(title TIDEWRIGHT 58 80 0xFFF6E5),$(title 'Build a boat. Brave the tide.' 26 160 white),$(title 'PLAY FREE' 44 560 0x4CD964)"
ffmpeg -nostdin -v error -y -f lavfi -i "color=c=black:s=360x640:r=1,format=rgb24,$tide,$tide_text" -frames:v 1 "$out/tidewright.png"
ls -l "$out"
